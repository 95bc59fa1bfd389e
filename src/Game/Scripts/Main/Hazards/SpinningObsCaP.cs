using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A bar sweeping round and round over the road about its own upright axis.
public class SpinningObsCaP : MB
{
    public const float DegreesPerSecond = 100f;

    public SceneObject? Spinner;

    protected override void Update()
    {
        if (Spinner.IsAlive()) Spinner!.Transform.Rotate(new Vector3(0f, DegreesPerSecond * DT, 0f));
    }
}
