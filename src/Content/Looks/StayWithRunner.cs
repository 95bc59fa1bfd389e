using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.Looks;

/// <summary>
/// Keeps a pop-up over the player's runner while it rises: made where the runner was, it would
/// otherwise be left behind in a fraction of a second, drift toward the camera, grow and slide
/// off the screen's edge over the labels of the racers behind.
/// </summary>
public sealed class StayWithRunner : Behaviour
{
    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var runner = A.Player;
        if (!runner.IsAlive()) return;
        var at = runner!.Transform.Position;
        var p = Transform.Position;
        Transform.Position = p with { X = at.X, Z = at.Z };
    }
}
