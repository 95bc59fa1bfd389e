using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    readonly List<Collider> _subtreeScratch = new();
    readonly List<RigidBodyShape> _triggerScratch = new();

    /// <summary>Builds, rebuilds or removes what was queued: bodies first (their colliders follow), then colliders, then masses.</summary>
    public void SyncStructure()
    {
        if (_disposed) return;
        for (int i = 0; i < _queuedBodies.Count; i++)
        {
            var rb = _queuedBodies[i];
            rb.Queued = false;
            if (rb.World == this) SyncBody(rb);
        }
        _queuedBodies.Clear();
        for (int i = 0; i < _queuedColliders.Count; i++)
        {
            var c = _queuedColliders[i];
            c.Queued = false;
            if (c.World == this) Rebuild(c);
        }
        _queuedColliders.Clear();
        for (int i = 0; i < _massQueue.Count; i++)
        {
            var rb = _massQueue[i];
            rb.MassDirty = false;
            if (rb.Body is not null) UpdateMass(rb);
        }
        _massQueue.Clear();
        MakeRoomForContacts();
    }

    /// <summary>Finds transforms moved by code (and layer or mesh changes) and brings the bodies along.</summary>
    public void SyncTransforms()
    {
        if (_disposed) return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            // A kinematic body without shapes touches nothing (a bot's resting ragdoll part):
            // it is placed when it gets a shape, not every time its parent moves. Its version is
            // not even read: reading it would work out its pose, and the racer's next move would
            // walk down to it again.
            if (rb.IsKinematic && rb.Colliders.Count == 0 && !rb.HasMoveTarget) continue;
            if (rb.Transform.Version == rb.SeenVersion) continue;
            rb.SeenVersion = rb.Transform.Version;
            if (rb.Refuses(rb.Transform.Position, "position")) continue;
            body.Position = rb.Transform.Position.ToJ();
            body.Orientation = rb.Transform.Rotation.ToJ();
            body.SetActivationState(true);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Shapes.Count == 0) continue;
            if (c.SceneObject.Layer != c.BuiltLayer)
            {
                c.BuiltLayer = c.SceneObject.Layer;
                if (c.BuiltTrigger) TriggersChanged(); // sleeping bodies' trigger answers were found under the old layer
                var body = c.Shapes[0].RigidBody;
                body.ClearContactCache();
                if (body.MotionType != MotionType.Static) body.SetActivationState(true);
            }
            if (c.GeometryChanged) { Enqueue(c); continue; }
            if (c.Transform.Version == c.SeenVersion) continue;
            c.SeenVersion = c.Transform.Version;
            var scale = c.Transform.LossyScale;
            // A collider on its body's own object moves with the body and cannot change owner
            // without the body going (which rebuilds it), so only other colliders look theirs up.
            if (c.Owner is { } own && own.Transform == c.Transform && scale == c.BuiltScale) continue;
            var owner = OwnerOf(c);
            if (owner != c.Owner || scale != c.BuiltScale) { Enqueue(c); continue; }
            if (c.StaticBody is { } s)
            {
                s.Position = c.Transform.Position.ToJ();
                s.Orientation = c.Transform.Rotation.ToJ();
                GroundChanged(c);
                if (c.BuiltTrigger) Roamed(c);
                continue;
            }
            var (offset, rotation) = Placement(c, owner);
            if (Vector3.DistanceSquared(offset, c.BuiltOffset) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) < 0.999999f) Enqueue(c);
        }
    }

    void SyncBody(Rigidbody rb)
    {
        bool wanted = !rb.IsDestroyed && rb.SceneObject.ActiveInHierarchy;
        if (!wanted)
        {
            TearDown(rb);
            if (rb.IsDestroyed) Unpark(rb);
            else if (!rb.ParkingDecided) Park(rb);
            return;
        }
        if (rb.Body is not null) return;
        var body = BodyFor(rb);
        rb.Body = body;
        rb.Configure(body, Time.FixedDeltaTime);
        Enqueue(rb, massOnly: true);
        // Colliders below that were static (or on an outer body) now belong to this one.
        _subtreeScratch.Clear();
        rb.SceneObject.GetComponentsInChildren(_subtreeScratch, includeInactive: true);
        for (int i = 0; i < _subtreeScratch.Count; i++) Enqueue(_subtreeScratch[i]);
        _subtreeScratch.Clear();
    }

    void TearDown(Rigidbody rb)
    {
        if (rb.Body is null) return;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var c = rb.Colliders[i];
            if (c.BuiltTrigger) TriggersChanged();
            c.Shapes.Clear();
            c.Owner = null;
            Enqueue(c);
        }
        rb.Colliders.Clear();
        _world.Remove(rb.Body);
        rb.Body = null;
        rb.HasMoveTarget = rb.HasTurnTarget = rb.Driven = false;
    }

    void Rebuild(Collider c)
    {
        TearDown(c);
        if (c.IsDestroyed || !c.Enabled || !c.SceneObject.ActiveInHierarchy) return;
        var owner = OwnerOf(c);
        if (owner is not null && owner.Body is null) return; // the body is built later and queues its colliders then
        var scale = c.Transform.LossyScale;
        c.BuiltScale = scale;
        c.BuiltLayer = c.SceneObject.Layer;
        c.BuiltTrigger = c.IsTrigger;
        c.BuiltGround = c.IsGround;
        c.Roaming = false;
        c.SeenVersion = c.Transform.Version;
        var (offset, rotation) = Placement(c, owner);
        c.BuiltOffset = offset;
        c.BuiltRotation = rotation;
        if (!TakeParkedShapes(c, scale, offset, rotation)) c.BuildShapes(c.Shapes, scale, offset, rotation);
        if (c.Shapes.Count == 0) return;
        GroundChanged(c);
        if (c.BuiltTrigger) TriggersChanged();
        RigidBody body;
        if (owner is null)
        {
            body = _world.CreateRigidBody();
            body.Position = c.Transform.Position.ToJ();
            body.Orientation = c.Transform.Rotation.ToJ();
            AddShapes(body, c.Shapes);
            body.MotionType = MotionType.Static;
            c.StaticBody = body;
        }
        else
        {
            body = owner.Body!;
            AddShapes(body, c.Shapes);
            owner.Colliders.Add(c);
            Enqueue(owner, massOnly: true);
            body.SetActivationState(true);
        }
        c.Owner = owner;
    }

    void TearDown(Collider c)
    {
        if (c.Shapes.Count > 0) GroundChanged(c);
        if (c.Shapes.Count > 0 && c.BuiltTrigger) TriggersChanged();
        if (c.StaticBody is { } s)
        {
            _world.Remove(s);
            c.StaticBody = null;
        }
        else if (c.Owner is { Body: { } body } owner && c.Shapes.Count > 0)
        {
            RemoveShapes(body, c.Shapes);
            Enqueue(owner, massOnly: true);
            body.SetActivationState(true);
        }
        c.Owner?.Colliders.Remove(c);
        c.Owner = null;
        c.Shapes.Clear();
    }

    /// <summary>Mass from the solid colliders only: triggers are taken off while the inertia is computed.</summary>
    void UpdateMass(Rigidbody rb)
    {
        var body = rb.Body!;
        _triggerScratch.Clear();
        foreach (var shape in body.Shapes)
            if (shape is IColliderShape { Collider.IsTrigger: true }) _triggerScratch.Add(shape);
        if (_triggerScratch.Count > 0) RemoveShapes(body, _triggerScratch);
        body.SetMassInertia(rb.Mass);
        rb.SolidRadius = float.MaxValue;
        foreach (var c in rb.Colliders)
            if (!c.BuiltTrigger) rb.SolidRadius = MathF.Min(rb.SolidRadius, c.InnerRadius(c.BuiltScale));
        if (rb.SolidRadius == float.MaxValue) rb.SolidRadius = 0f;
        if (_triggerScratch.Count > 0) AddShapes(body, _triggerScratch);
        _triggerScratch.Clear();
    }

    // Jitter2's AddShapes and RemoveShapes take any sequence (an enumerator each call), and
    // RemoveShapes makes a set of the shapes' ids; most colliders have one shape, and adding or
    // removing it alone leaves the body and the tree as those calls would.
    static void AddShapes(RigidBody body, List<RigidBodyShape> shapes)
    {
        if (shapes.Count == 1) body.AddShape(shapes[0], MassInertiaUpdateMode.Preserve);
        else body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    static void RemoveShapes(RigidBody body, List<RigidBodyShape> shapes)
    {
        if (shapes.Count == 1) body.RemoveShape(shapes[0], MassInertiaUpdateMode.Preserve);
        else body.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// A mesh collider gets no owner, so Rebuild puts it on a static body of its own even beneath a
    /// Rigidbody.
    /// </summary>
    static Rigidbody? OwnerOf(Collider c) => c is MeshCollider ? null : c.GetComponentInParent<Rigidbody>();

    /// <summary>Where the collider sits in its body's frame: the scaled centre, and for a child object its pose relative to the body.</summary>
    static (Vector3 Offset, Quaternion Rotation) Placement(Collider c, Rigidbody? owner)
    {
        var t = c.Transform;
        if (owner is null || owner.Transform == t) return (c.Center * t.LossyScale, Quaternion.Identity);
        var bt = owner.Transform;
        var inverse = Quaternion.Inverse(bt.Rotation);
        var world = t.TransformPoint(c.Center);
        // For a body at (10,0,0) turned 90 degrees about Y, a child centre at (10,0,2) in the
        // world gives the offset (-2,0,0).
        return (Vector3.Transform(world - bt.Position, inverse), Quaternion.Normalize(inverse * t.Rotation));
    }
}
