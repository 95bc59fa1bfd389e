using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Levels;

/// <summary>
/// A gold, a silver and a bronze medal over the podium's steps: each appears, spinning, as soon
/// as a racer has taken that place at the finish, so the finish camera shows who won what.
/// </summary>
public sealed class PodiumMedals : Behaviour
{
    /// <summary>The finish line whose arrivals award the medals.</summary>
    public FinishLine? line;

    /// <summary>The medals for places 1, 2 and 3, hidden until awarded.</summary>
    public readonly List<Transform> medals = new(3);

    /// <summary>Degrees per second a medal turns.</summary>
    public const float Spin = 120f;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (line is null) return;
        for (int i = 0; i < medals.Count; i++)
        {
            var m = medals[i];
            bool awarded = line.leaders.Count > i;
            if (m.SceneObject.ActiveSelf != awarded) m.SceneObject.SetActive(awarded);
            if (awarded) m.Rotate(new Vector3(0f, Spin * Time.DeltaTime, 0f));
        }
    }
}
