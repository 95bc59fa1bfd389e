using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// Keeps this object at the height of another: the runner moves the camera target along the
/// path but leaves its height alone, so on a hill the target would stay below the road and
/// the race camera would sink into it.
/// </summary>
public sealed class FollowHeight : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (!target.IsAlive()) return;
        var p = Transform.Position;
        Transform.Position = p with { Y = target!.Position.Y };
    }
}
