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
/// cost more than Jitter2's own step. A collider's pairs are reported in the order the tree
/// gives them, as they always were: one that meets two or more at once finds them again through
/// the tree.
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>How far a neighbour list's box reaches past its collider across the ground, metres: several steps of a racer's run.</summary>
    const float NeighbourMargin = 4f;

    /// <summary>How far it reaches above and below, metres: less, so that it stays clear of the road's triangles under a racer.</summary>
    const float NeighbourRise = 0.5f;

    /// <summary>How far a roaming trigger's box grows past where it went, metres, so that one moving steadily changes the lists every few steps, not every step.</summary>
    const float RoamMargin = 1f;

    readonly DynamicTree.SweepCastFilterPre _triggerSweepPre;
    readonly DynamicTree.SweepCastFilterPost _triggerSweepPost;
    Collider? _sweeping;
    readonly List<RigidBodyShape> _movingTriggers = new();
    readonly List<Collider> _roamingTriggers = new();
    readonly List<Rigidbody> _fastBodies = new();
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
                if (self.BuiltTrigger) OverlapsThroughTree(shape, body, self);
                else OverlapsOfSolid(rb, shape, body, self);
            }
        }
        SweepFastBodies();
        _fastBodies.Clear();
    }

    /// <summary>A solid shape against the triggers of its neighbour list and those on moving bodies.</summary>
    void OverlapsOfSolid(Rigidbody rb, RigidBodyShape shape, RigidBody body, Collider self)
    {
        var near = NeighboursOf(rb, self);
        bool single = self.Shapes.Count == 1;
        bool replay = single && near.Rests(body);
        bool record = single && !replay && !body.IsActive;
        if (record) near.Lie(body);
        var box = shape.WorldBoundingBox;
        RigidBodyShape? found = null;
        int count = 0;
        for (int k = 0, n = CandidateCount(near); k < n; k++)
        {
            var other = Candidate(near, k);
            bool settled = k < near.Shapes.Count && !((IColliderShape)other).Collider.Roaming;
            bool hit;
            if (replay && settled) hit = near.Resting.Contains(other) && Overlaps(shape, body, self, other, known: true);
            else
            {
                hit = !JBoundingBox.Disjoint(other.WorldBoundingBox, box) && Overlaps(shape, body, self, other, known: false);
                if (hit && record && settled) near.Resting.Add(other);
            }
            if (!hit) continue;
            found = other;
            count++;
        }
        if (count == 1) AddTriggerPair(self, ((IColliderShape)found!).Collider);
        else if (count > 1) OverlapsThroughTree(shape, body, self);
    }

    // What a solid collider of a moving body may meet: the static triggers of its list, then those on moving bodies.
    int CandidateCount(TriggerNeighbours near) => near.Shapes.Count + _movingTriggers.Count;

    RigidBodyShape Candidate(TriggerNeighbours near, int k) => k < near.Shapes.Count ? near.Shapes[k] : _movingTriggers[k - near.Shapes.Count];

    /// <summary>
    /// Searches the tree around a shape and adds its pairs in the tree's order: for a trigger on
    /// a moving body, which may meet anything, and for a solid shape that meets two or more.
    /// </summary>
    void OverlapsThroughTree(RigidBodyShape shape, RigidBody body, Collider self)
    {
        _proxyScratch.Clear();
        var sink = new TriggerCandidates(_proxyScratch, self.BuiltTrigger);
        _world.DynamicTree.Query(ref sink, shape.WorldBoundingBox);
        for (int p = 0; p < _proxyScratch.Count; p++)
        {
            var other = (RigidBodyShape)_proxyScratch[p];
            if (Overlaps(shape, body, self, other, known: false)) AddTriggerPair(self, ((IColliderShape)other).Collider);
        }
        _proxyScratch.Clear();
    }

    /// <summary>Whether the pair counts, is not found yet, and the shapes overlap (<paramref name="known"/>: they are known to).</summary>
    bool Overlaps(RigidBodyShape shape, RigidBody body, Collider self, RigidBodyShape otherShape, bool known)
    {
        var other = ((IColliderShape)otherShape).Collider;
        var otherBody = otherShape.RigidBody;
        if (otherBody == body || (!self.BuiltTrigger && !other.BuiltTrigger)) return false;
        // Two moving bodies: the pair is tested from the body with the smaller id only.
        if (otherBody.MotionType != MotionType.Static && otherBody.RigidBodyId < body.RigidBodyId) return false;
        if (!LayersCollide(self.BuiltLayer, other.BuiltLayer)) return false;
        if (_triggerKeysNow.Contains(Key(self, other))) return false;
        return known || InsideBox(shape.WorldBoundingBox, otherShape)
            || NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position);
    }

    /// <summary>
    /// Keeps the proxies that can make a trigger pair with the querying shape: for a solid
    /// shape, triggers. A racer's box overlaps many road triangles and scenery pieces; they are
    /// dropped as the tree finds them.
    /// </summary>
    readonly struct TriggerCandidates(List<IDynamicTreeProxy> into, bool selfIsTrigger) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not RigidBodyShape || proxy is not IColliderShape { Collider: var other }) return;
            if (selfIsTrigger || other.BuiltTrigger) into.Add(proxy);
        }
    }

    /// <summary>
    /// The collider's neighbour list, found again when the collider (and, for a fast body, its
    /// sweep along the step) has left the list's box or the triggers changed.
    /// </summary>
    TriggerNeighbours NeighboursOf(Rigidbody rb, Collider c)
    {
        var near = c.Neighbours ??= new TriggerNeighbours();
        var box = BoxOf(c);
        if (Sweep(rb, c, near))
        {
            JBoundingBox.CreateMerged(box, SweptBox(near), out box);
            if (_fastBodies.Count == 0 || _fastBodies[^1] != rb) _fastBodies.Add(rb);
        }
        if (near.Epoch == _triggerEpoch && JBoundingBox.Contains(near.Box, box)) return near;
        var margin = new JVector(NeighbourMargin, NeighbourRise, NeighbourMargin);
        near.Box = new JBoundingBox(box.Min - margin, box.Max + margin);
        near.Epoch = _triggerEpoch;
        near.Forget();
        near.Shapes.Clear();
        var sink = new SettledTriggers(near.Shapes);
        _world.DynamicTree.Query(ref sink, near.Box);
        for (int i = 0; i < _roamingTriggers.Count; i++)
            if (!JBoundingBox.Disjoint(_roamingTriggers[i].RoamBox, near.Box)) near.Shapes.AddRange(_roamingTriggers[i].Shapes);
        return near;
    }

    /// <summary>Keeps the static triggers that stay where they were built; the roaming ones are added by their roaming box.</summary>
    readonly struct SettledTriggers(List<RigidBodyShape> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is RigidBodyShape shape && shape is IColliderShape { Collider: { BuiltTrigger: true, StaticBody: not null, Roaming: false } })
                into.Add(shape);
        }
    }

    /// <summary>The triggers a neighbour list does not find in the tree: those on moving bodies, and the roaming static ones.</summary>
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

    void AddTriggerPair(Collider a, Collider b)
    {
        long key = Key(a, b);
        if (!_triggerKeysNow.Add(key)) return;
        bool aIsTrigger = a.BuiltTrigger && (!b.BuiltTrigger || a.Id < b.Id);
        _triggersNow.Add(aIsTrigger ? new TriggerPair(a, b, key) : new TriggerPair(b, a, key));
    }

    /// <summary>
    /// Notes where a solid collider's centre went this step, when the body moved further than
    /// the collider's own half-thickness: it may have passed through a thin trigger between two samples.
    /// </summary>
    bool Sweep(Rigidbody rb, Collider c, TriggerNeighbours near)
    {
        var body = rb.Body!;
        var travel = body.Position - rb.StepStart;
        float distance = travel.Length();
        float radius = c.InnerRadius(c.BuiltScale);
        if (distance < 1e-4f || radius <= 0f || distance <= radius) return false;
        near.SweptStep = _stepIndex;
        near.SweepDistance = distance;
        near.SweepRadius = radius;
        near.SweepDirection = travel * (1f / distance);
        near.SweepStart = body.Position + JVector.Transform(c.BuiltOffset.ToJ(), body.Orientation) - travel;
        return true;
    }

    static JBoundingBox SweptBox(TriggerNeighbours near)
    {
        var start = near.SweepStart;
        var end = start + near.SweepDirection * near.SweepDistance;
        var reach = new JVector(near.SweepRadius);
        return new JBoundingBox(JVector.Min(start, end) - reach, JVector.Max(start, end) + reach);
    }

    /// <summary>
    /// Sweeps each solid collider of a fast body along its step against the triggers around it;
    /// one that crosses two or more is swept again through the tree, for the tree's order.
    /// </summary>
    void SweepFastBodies()
    {
        for (int i = 0; i < _fastBodies.Count; i++)
        {
            var rb = _fastBodies[i];
            var body = rb.Body!;
            for (int k = 0; k < rb.Colliders.Count; k++)
            {
                var c = rb.Colliders[k];
                if (c.BuiltTrigger || c.Neighbours is not { } near || near.SweptStep != _stepIndex) continue;
                var sphere = SupportPrimitives.CreateSphere(near.SweepRadius);
                var path = SweptBox(near);
                Collider? found = null;
                int count = 0;
                for (int j = 0, n = CandidateCount(near); j < n; j++)
                {
                    var otherShape = Candidate(near, j);
                    var other = ((IColliderShape)otherShape).Collider;
                    if (otherShape.RigidBody == body || !LayersCollide(c.BuiltLayer, other.BuiltLayer)) continue;
                    if (JBoundingBox.Disjoint(otherShape.WorldBoundingBox, path)) continue;
                    if (!otherShape.Sweep(sphere, JQuaternion.Identity, near.SweepStart, near.SweepDirection, out _, out _, out _, out float lambda)
                        || lambda > near.SweepDistance) continue;
                    if (found != other) count++;
                    found = other;
                }
                if (count == 1) AddTriggerPair(c, found!);
                else if (count > 1) SweepThroughTree(c, near);
            }
        }
    }

    void SweepThroughTree(Collider c, TriggerNeighbours near)
    {
        _sweeping = c;
        _world.DynamicTree.SweepCastSphere(near.SweepRadius, near.SweepStart, near.SweepDirection, near.SweepDistance, _triggerSweepPre, _triggerSweepPost,
            out _, out _, out _, out _, out _);
        _sweeping = null;
    }

    bool TriggerSweepPre(IDynamicTreeProxy proxy)
    {
        var self = _sweeping!;
        return proxy is RigidBodyShape shape && shape is IColliderShape { Collider: { BuiltTrigger: true } other }
            && shape.RigidBody != self.Owner?.Body && LayersCollide(self.BuiltLayer, other.BuiltLayer);
    }

    bool TriggerSweepPost(DynamicTree.SweepCastResult result)
    {
        AddTriggerPair(_sweeping!, ((IColliderShape)result.Entity!).Collider);
        return false; // keep searching: every trigger on the path counts
    }
}
