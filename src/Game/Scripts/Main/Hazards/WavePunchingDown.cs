using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

// A row of punching blocks started one after another, three frames apart, so they run as a wave.
public class WavePunchingDown : MB
{
    public const int FramesApart = 3;

    public List<PunchingDown> Hiters = new();

    protected override void Start() => StartCoroutine(Wave());

    IEnumerator Wave()
    {
        for (int i = 0; i < Hiters.Count; i++)
        {
            if (i > 0)
                for (int f = 0; f < FramesApart; f++) yield return null;
            if (Hiters[i].IsAlive()) Hiters[i].StartPunching();
        }
    }
}
