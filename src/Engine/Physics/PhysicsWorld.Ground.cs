using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>How far above a body the ground ray starts: more than a body sinks in one step, falling or running uphill.</summary>
    const float GroundReach = 0.5f;

    static readonly DynamicTree.RayCastFilterPre GroundOnly = static proxy => proxy is IColliderShape { Collider.BuiltGround: true };

    static bool RidesGround(Collider c) => c.Owner is { GroundClearance: not null };

    /// <summary>After the step: bodies that ride the ground and sank below their clearance over it are set back on it, without their downward speed.</summary>
    void HoldOnGround()
    {
        var tree = _world.DynamicTree;
        var down = new JVector(0f, -1f, 0f);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.GroundClearance is not { } clearance || rb.Body is not { MotionType: MotionType.Dynamic, IsActive: true } body) continue;
            var p = body.Position;
            var from = new JVector(p.X, p.Y + GroundReach, p.Z);
            if (!tree.RayCast(from, down, GroundReach + clearance, GroundOnly, null, out _, out _, out float lambda)) continue;
            float standY = from.Y - lambda + clearance;
            if (p.Y >= standY) continue;
            body.Position = new JVector(p.X, standY, p.Z);
            var v = body.Velocity;
            if (v.Y < 0f) body.Velocity = new JVector(v.X, 0f, v.Z);
        }
    }
}
