using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>How far above a body the ground ray starts: more than a body sinks in one step, falling or running uphill.</summary>
    const float GroundReach = 0.5f;

    /// <summary>Ground that is not in the grid (a moving ground collider, or one that is no triangle mesh) is found through the broad phase's tree.</summary>
    static readonly DynamicTree.RayCastFilterPre OtherGroundOnly = static proxy => proxy is IColliderShape { Collider: { BuiltGround: true, InGroundGrid: false } };

    readonly GroundGrid _groundGrid = new();
    bool _groundDirty = true;
    int _otherGround;

    static bool RidesGround(Collider c) => c.Owner is { GroundClearance: not null };

    /// <summary>A ground collider was built, removed or moved: the grid is made again before the next ground ray.</summary>
    void GroundChanged(Collider c)
    {
        if (c.BuiltGround) _groundDirty = true;
    }

    /// <summary>After the step: bodies that ride the ground and sank below their clearance over it are set back on it, without their downward speed.</summary>
    void HoldOnGround()
    {
        if (_groundDirty) BuildGroundGrid();
        var tree = _world.DynamicTree;
        var down = new JVector(0f, -1f, 0f);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.GroundClearance is not { } clearance || rb.Body is not { MotionType: MotionType.Dynamic, IsActive: true } body) continue;
            var p = body.Position;
            var from = new JVector(p.X, p.Y + GroundReach, p.Z);
            float length = GroundReach + clearance;
            bool hit = _groundGrid.CastDown(from.ToV(), length, out float lambda);
            if (_otherGround > 0 && tree.RayCast(from, down, length, OtherGroundOnly, null, out _, out _, out float other) && (!hit || other < lambda))
                (hit, lambda) = (true, other);
            if (!hit) continue;
            float standY = from.Y - lambda + clearance;
            if (p.Y >= standY) continue;
            // Written to the body's data, as the step's own motion is: the position setter would
            // rebuild the body's place in the broad phase and drop its contacts at every step of
            // every racer. The lift is far smaller than the margin of the broad phase's boxes,
            // which the next step updates as it does after any motion.
            ref var data = ref body.Data;
            data.Position = new JVector(p.X, standY, p.Z);
            if (data.Velocity.Y < 0f) data.Velocity = new JVector(data.Velocity.X, 0f, data.Velocity.Z);
        }
    }

    /// <summary>Static ground meshes go into the grid; any other ground is counted and cast against in the tree.</summary>
    void BuildGroundGrid()
    {
        _groundDirty = false;
        _groundGrid.Clear();
        _otherGround = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.InGroundGrid = false;
            if (!c.BuiltGround || c.Shapes.Count == 0) continue;
            c.InGroundGrid = c.StaticBody is not null && c.Shapes.TrueForAll(s => s is TriangleShape);
            if (!c.InGroundGrid) { _otherGround++; continue; }
            foreach (var shape in c.Shapes)
            {
                ((TriangleShape)shape).GetWorldVertices(out var a, out var b, out var d);
                _groundGrid.Add(a.ToV(), b.ToV(), d.ToV());
            }
        }
        _groundGrid.Build();
    }
}
