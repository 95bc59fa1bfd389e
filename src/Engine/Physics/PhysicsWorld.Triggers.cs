using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

/// <summary>
/// Trigger pairs, found after the step. A solid collider of a moving body meets the static
/// triggers in its neighbour list (<see cref="TriggerNeighbours"/>) and the triggers on moving
/// bodies; a trigger of a moving body searches the tree every step, as it may meet anything. The
/// broad phase's tree holds every road triangle, and searching it for every racer at every step
/// cost more than Jitter2's own step. One collider's pairs are found in collider order, so the
/// calls of a step do not depend on the tree's shape.
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>How far a neighbour list's box reaches past its collider across the ground, metres: several steps of a racer's run.</summary>
    const float NeighbourMargin = 4f;

    /// <summary>How far it reaches above and below, metres: less, so that it stays clear of the road's triangles under a racer.</summary>
    const float NeighbourRise = 0.5f;

    /// <summary>How far a roaming trigger's box grows past where it went, metres, so that one moving steadily changes the lists every few steps, not every step.</summary>
    const float RoamMargin = 1f;

    static readonly Comparison<RigidBodyShape> ColliderOrder = static (a, b) =>
    {
        int byCollider = ((IColliderShape)a).Collider.Id.CompareTo(((IColliderShape)b).Collider.Id);
        return byCollider != 0 ? byCollider : a.ShapeId.CompareTo(b.ShapeId);
    };

    readonly List<RigidBodyShape> _movingTriggers = new();
    readonly List<Collider> _roamingTriggers = new();
    readonly List<RigidBodyShape> _nearScratch = new();
    int _triggerEpoch, _listedEpoch = -1;

    /// <summary>A trigger was built or removed, or a static one moved out of its roaming box: neighbour lists are found again.</summary>
    void TriggersChanged() => _triggerEpoch++;

    /// <summary>
    /// A static trigger moved by code. Hazard parts move this way every step, back and forth
    /// over the same ground; the neighbour lists hold such a trigger by the box round all the
    /// places it went, which stops growing once it has been everywhere.
    /// </summary>
    void Roamed(Collider c)
    {
        var box = BoxOf(c);
        if (c.Roaming && JBoundingBox.Contains(c.RoamBox, box)) return;
        var margin = new JVector(RoamMargin);
        var grown = new JBoundingBox(box.Min - margin, box.Max + margin);
        c.RoamBox = c.Roaming ? JBoundingBox.CreateMerged(c.RoamBox, grown) : grown;
        c.Roaming = true;
        TriggersChanged();
    }

    static JBoundingBox BoxOf(Collider c)
    {
        var box = c.Shapes[0].WorldBoundingBox;
        for (int i = 1; i < c.Shapes.Count; i++) JBoundingBox.CreateMerged(box, c.Shapes[i].WorldBoundingBox, out box);
        return box;
    }

    /// <summary>After the step: every trigger pair that overlaps now. Static against static never counts, as in contacts.</summary>
    void FindTriggerOverlaps()
    {
        if (_listedEpoch != _triggerEpoch) ListTriggers();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            var shapes = body.Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                if (shape is not IColliderShape { Collider: var self }) continue;
                if (self.BuiltTrigger) { OverlapsOfTrigger(shape, body, self); continue; }
                var near = NeighboursOf(rb, self);
                bool single = self.Shapes.Count == 1;
                bool replay = single && near.Rests(body);
                bool record = single && !replay && !body.IsActive;
                if (record) near.Lie(body);
                var box = shape.WorldBoundingBox;
                for (Merge m = new(near.Shapes, _movingTriggers); m.Next(out var other);)
                {
                    bool settled = other is IColliderShape { Collider: { Roaming: false, StaticBody: not null } };
                    if (replay && settled)
                    {
                        if (near.Resting.Contains(other)) TestOverlap(shape, body, self, other, known: true);
                        continue;
                    }
                    if (JBoundingBox.Disjoint(other.WorldBoundingBox, box)) continue;
                    if (TestOverlap(shape, body, self, other, known: false) && record && settled) near.Resting.Add(other);
                }
            }
        }
        SweepFastBodies();
    }

    /// <summary>A trigger on a moving body may meet anything, moving or not: the tree is searched around it.</summary>
    void OverlapsOfTrigger(RigidBodyShape shape, RigidBody body, Collider self)
    {
        _nearScratch.Clear();
        var sink = new ColliderShapes(_nearScratch, triggersOnly: false, staticOnly: false);
        _world.DynamicTree.Query(ref sink, shape.WorldBoundingBox);
        _nearScratch.Sort(ColliderOrder);
        for (int p = 0; p < _nearScratch.Count; p++) TestOverlap(shape, body, self, _nearScratch[p], known: false);
        _nearScratch.Clear();
    }

    /// <summary>Adds the pair when it counts and the shapes overlap (<paramref name="known"/>: they do); true when they were found to overlap.</summary>
    bool TestOverlap(RigidBodyShape shape, RigidBody body, Collider self, RigidBodyShape otherShape, bool known)
    {
        var other = ((IColliderShape)otherShape).Collider;
        var otherBody = otherShape.RigidBody;
        if (otherBody == body || (!self.BuiltTrigger && !other.BuiltTrigger)) return false;
        // Two moving bodies: the pair is tested from the body with the smaller id only.
        if (otherBody.MotionType != MotionType.Static && otherBody.RigidBodyId < body.RigidBodyId) return false;
        if ((_layerMask[self.BuiltLayer] & (1u << other.BuiltLayer)) == 0) return false;
        long key = Key(self, other);
        if (_triggerKeysNow.Contains(key)) return false;
        if (!known && !InsideBox(shape.WorldBoundingBox, otherShape)
            && !NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) return false;
        AddTriggerPair(self, other, key);
        return true;
    }

    /// <summary>
    /// The collider's neighbour list, found again when the collider (and, for a fast body, its
    /// sweep along the step) has left the list's box or static triggers changed.
    /// </summary>
    TriggerNeighbours NeighboursOf(Rigidbody rb, Collider c)
    {
        var near = c.Neighbours ??= new TriggerNeighbours();
        var box = BoxOf(c);
        if (Sweep(rb, c, out var start, out var direction, out float distance, out float radius))
            JBoundingBox.CreateMerged(box, SweptBox(start, direction, distance, radius), out box);
        if (near.Epoch == _triggerEpoch && JBoundingBox.Contains(near.Box, box)) return near;
        var margin = new JVector(NeighbourMargin, NeighbourRise, NeighbourMargin);
        near.Box = new JBoundingBox(box.Min - margin, box.Max + margin);
        near.Epoch = _triggerEpoch;
        near.Forget();
        near.Shapes.Clear();
        var sink = new ColliderShapes(near.Shapes, triggersOnly: true, staticOnly: true);
        _world.DynamicTree.Query(ref sink, near.Box);
        for (int i = 0; i < _roamingTriggers.Count; i++)
            if (!JBoundingBox.Disjoint(_roamingTriggers[i].RoamBox, near.Box)) near.Shapes.AddRange(_roamingTriggers[i].Shapes);
        near.Shapes.Sort(ColliderOrder);
        return near;
    }

    /// <summary>
    /// Whether a box lies wholly inside a box trigger; a shape inside its own box is then inside
    /// the trigger. Racers and crates spend seconds inside a trigger zone, and this spares the
    /// narrow phase's test at each of those steps.
    /// </summary>
    static bool InsideBox(in JBoundingBox inner, RigidBodyShape trigger)
    {
        var turn = JMatrix.Identity;
        var offset = JVector.Zero;
        var shape = trigger;
        if (shape is ColliderPlacedShape placed) (turn, offset, shape) = (placed.Transformation, placed.Translation, placed.OriginalShape);
        if (shape is not ColliderBoxShape box) return false;
        var body = trigger.RigidBody;
        var q = body.Orientation;
        var half = box.Size * 0.5f;
        var extent = (inner.Max - inner.Min) * 0.5f;
        var centre = (inner.Max + inner.Min) * 0.5f - (body.Position + JVector.Transform(offset, q));
        return Fits(centre, Axis(JVector.UnitX, turn, q), extent, half.X)
            && Fits(centre, Axis(JVector.UnitY, turn, q), extent, half.Y)
            && Fits(centre, Axis(JVector.UnitZ, turn, q), extent, half.Z);
    }

    static JVector Axis(in JVector unit, in JMatrix turn, in JQuaternion q) => JVector.Transform(JVector.Transform(unit, turn), q);

    /// <summary>Whether a box of half-sizes <paramref name="extent"/> at <paramref name="centre"/> (from the trigger's centre) reaches no further than <paramref name="half"/> along one trigger axis.</summary>
    static bool Fits(in JVector centre, in JVector axis, in JVector extent, float half) =>
        MathF.Abs(JVector.Dot(centre, axis)) + MathF.Abs(axis.X) * extent.X + MathF.Abs(axis.Y) * extent.Y + MathF.Abs(axis.Z) * extent.Z < half;

    /// <summary>Keeps the collider shapes a search may pair with: for a neighbour list, settled static triggers.</summary>
    readonly struct ColliderShapes(List<RigidBodyShape> into, bool triggersOnly, bool staticOnly) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not RigidBodyShape shape || shape is not IColliderShape { Collider: var c }) return;
            if (triggersOnly && !c.BuiltTrigger) return;
            if (staticOnly && (c.StaticBody is null || c.Roaming)) return; // roaming ones are added by their roaming box
            into.Add(shape);
        }
    }

    /// <summary>The triggers a neighbour list does not find in the tree, in collider order: those on moving bodies, and the roaming static ones.</summary>
    void ListTriggers()
    {
        _listedEpoch = _triggerEpoch;
        _movingTriggers.Clear();
        _roamingTriggers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.BuiltTrigger || c.Shapes.Count == 0) continue;
            if (c.StaticBody is null) _movingTriggers.AddRange(c.Shapes);
            else if (c.Roaming) _roamingTriggers.Add(c);
        }
    }

    /// <summary>Walks two lists that are each in collider order as one.</summary>
    struct Merge(List<RigidBodyShape> a, List<RigidBodyShape> b)
    {
        int _i, _j;

        public bool Next(out RigidBodyShape shape)
        {
            bool fromA = _i < a.Count && (_j >= b.Count || ColliderOrder(a[_i], b[_j]) <= 0);
            if (fromA) { shape = a[_i++]; return true; }
            if (_j < b.Count) { shape = b[_j++]; return true; }
            shape = null!;
            return false;
        }
    }

    void AddTriggerPair(Collider a, Collider b, long key)
    {
        if (!_triggerKeysNow.Add(key)) return;
        bool aIsTrigger = a.BuiltTrigger && (!b.BuiltTrigger || a.Id < b.Id);
        _triggersNow.Add(aIsTrigger ? new TriggerPair(a, b, key) : new TriggerPair(b, a, key));
    }

    /// <summary>
    /// Where a solid collider's centre went this step, when the body moved further than the
    /// collider's own half-thickness: it may have passed through a thin trigger between two samples.
    /// </summary>
    static bool Sweep(Rigidbody rb, Collider c, out JVector start, out JVector direction, out float distance, out float radius)
    {
        var body = rb.Body!;
        var travel = body.Position - rb.StepStart;
        distance = travel.Length();
        radius = c.InnerRadius(c.BuiltScale);
        start = direction = default;
        if (distance < 1e-4f || radius <= 0f || distance <= radius) return false;
        direction = travel * (1f / distance);
        start = body.Position + JVector.Transform(c.BuiltOffset.ToJ(), body.Orientation) - travel;
        return true;
    }

    static JBoundingBox SweptBox(JVector start, JVector direction, float distance, float radius)
    {
        var end = start + direction * distance;
        var reach = new JVector(radius);
        return new JBoundingBox(JVector.Min(start, end) - reach, JVector.Max(start, end) + reach);
    }

    /// <summary>Sweeps each solid collider of a fast body along its step against the triggers around it.</summary>
    void SweepFastBodies()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            for (int k = 0; k < rb.Colliders.Count; k++)
            {
                var c = rb.Colliders[k];
                if (c.BuiltTrigger || !Sweep(rb, c, out var start, out var direction, out float distance, out float radius)) continue;
                var sphere = SupportPrimitives.CreateSphere(radius);
                var path = SweptBox(start, direction, distance, radius);
                for (Merge m = new(c.Neighbours!.Shapes, _movingTriggers); m.Next(out var otherShape);)
                {
                    var other = ((IColliderShape)otherShape).Collider;
                    if (otherShape.RigidBody == body || (_layerMask[c.BuiltLayer] & (1u << other.BuiltLayer)) == 0) continue;
                    if (JBoundingBox.Disjoint(otherShape.WorldBoundingBox, path)) continue;
                    if (otherShape.Sweep(sphere, JQuaternion.Identity, start, direction, out _, out _, out _, out float lambda) && !(lambda > distance))
                        AddTriggerPair(c, other, Key(c, other));
                }
            }
        }
    }
}
