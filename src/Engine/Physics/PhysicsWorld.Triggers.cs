using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    readonly DynamicTree.SweepCastFilterPre _triggerSweepPre;
    readonly DynamicTree.SweepCastFilterPost _triggerSweepPost;
    Collider? _sweeping;

    /// <summary>After the step: every trigger pair that overlaps now. Static against static never counts, as in contacts.</summary>
    void FindTriggerOverlaps()
    {
        var tree = _world.DynamicTree;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i].Body;
            if (body is null) continue;
            var shapes = body.Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                if (shape is not IColliderShape { Collider: var self }) continue;
                _proxyScratch.Clear();
                var box = shape.WorldBoundingBox;
                var sink = new TriggerCandidates(_proxyScratch, self.BuiltTrigger);
                tree.Query(ref sink, box);
                for (int p = 0; p < _proxyScratch.Count; p++)
                {
                    if (_proxyScratch[p] is not RigidBodyShape otherShape || otherShape is not IColliderShape { Collider: var other }) continue;
                    var otherBody = otherShape.RigidBody;
                    if (otherBody == body || (!self.BuiltTrigger && !other.BuiltTrigger)) continue;
                    // Two moving bodies: the pair is tested from the body with the smaller id only.
                    if (otherBody.MotionType != MotionType.Static && otherBody.RigidBodyId < body.RigidBodyId) continue;
                    if ((_layerMask[self.BuiltLayer] & (1u << other.BuiltLayer)) == 0) continue;
                    long key = Key(self, other);
                    if (_triggerKeysNow.Contains(key)) continue;
                    if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
                    AddTriggerPair(self, other, key);
                }
            }
        }
        _proxyScratch.Clear();
        SweepFastBodies();
    }

    /// <summary>
    /// Keeps only the proxies that can make a trigger pair with the querying shape: for a solid
    /// shape, triggers. A racer's box overlaps many road triangles and scenery pieces; they are
    /// dropped as the tree finds them.
    /// </summary>
    readonly struct TriggerCandidates(List<IDynamicTreeProxy> into, bool selfIsTrigger) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not IColliderShape { Collider: var other }) return;
            if (selfIsTrigger || other.BuiltTrigger) into.Add(proxy);
        }
    }

    void AddTriggerPair(Collider a, Collider b, long key)
    {
        if (!_triggerKeysNow.Add(key)) return;
        bool aIsTrigger = a.BuiltTrigger && (!b.BuiltTrigger || a.Id < b.Id);
        _triggersNow.Add(aIsTrigger ? new TriggerPair(a, b, key) : new TriggerPair(b, a, key));
    }

    /// <summary>
    /// A body that moved further than its own half-thickness in one step may have passed through
    /// a thin trigger between two samples; sweep each of its solid colliders along the step.
    /// </summary>
    void SweepFastBodies()
    {
        var tree = _world.DynamicTree;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            var travel = body.Position - rb.StepStart;
            float distance = travel.Length();
            if (distance < 1e-4f) continue;
            var direction = travel * (1f / distance);
            for (int k = 0; k < rb.Colliders.Count; k++)
            {
                var c = rb.Colliders[k];
                if (c.BuiltTrigger) continue;
                float radius = c.InnerRadius(c.BuiltScale);
                if (radius <= 0f || distance <= radius) continue;
                var end = body.Position + JVector.Transform(c.BuiltOffset.ToJ(), body.Orientation);
                var start = end - travel;
                _sweeping = c;
                tree.SweepCastSphere(radius, start, direction, distance, _triggerSweepPre, _triggerSweepPost,
                    out _, out _, out _, out _, out _);
            }
        }
        _sweeping = null;
    }

    bool TriggerSweepPre(IDynamicTreeProxy proxy)
    {
        var self = _sweeping!;
        return proxy is RigidBodyShape shape && shape is IColliderShape { Collider: { BuiltTrigger: true } other }
            && shape.RigidBody != self.Owner?.Body && (_layerMask[self.BuiltLayer] & (1u << other.BuiltLayer)) != 0;
    }

    bool TriggerSweepPost(DynamicTree.SweepCastResult result)
    {
        var self = _sweeping!;
        var other = ((IColliderShape)result.Entity!).Collider;
        AddTriggerPair(self, other, Key(self, other));
        return false; // keep searching: every trigger on the path counts
    }
}
