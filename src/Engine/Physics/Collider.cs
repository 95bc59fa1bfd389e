using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace DashDerby.Engine;

/// <summary>
/// The base of every collider. A collider belongs to the nearest <see cref="Rigidbody"/> on its
/// object or an ancestor and moves with it; without one it is static (moving its transform by
/// code teleports it, it never pushes). A trigger reports entry and exit through
/// <see cref="Behaviour.OnTriggerEnter"/> and <see cref="Behaviour.OnTriggerExit"/> and never
/// pushes anything; a solid collider reports <see cref="Behaviour.OnCollisionEnter"/>. Sizes are
/// in the owner's local space and grow with its scale. Changes take effect at the next physics
/// step or query.
/// </summary>
public abstract class Collider : Component
{
    bool _enabled = true;
    bool _isTrigger;
    bool _isGround;
    Vector3 _center;

    // Runtime links into the physics world; never copied by Instantiate.
    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal int Id;
    [NonSerialized] internal int Slot = -1;
    [NonSerialized] internal bool Queued;
    // Room for the one shape of a box, sphere or capsule, so that building it mid-race (rubble) does not grow the list.
    [NonSerialized] internal readonly List<RigidBodyShape> Shapes = new(1);
    [NonSerialized] internal RigidBody? StaticBody;
    [NonSerialized] internal Rigidbody? Owner;
    [NonSerialized] internal int SeenVersion;
    [NonSerialized] internal int BuiltLayer;
    [NonSerialized] internal Vector3 BuiltScale;
    [NonSerialized] internal Vector3 BuiltOffset;
    [NonSerialized] internal Quaternion BuiltRotation;
    [NonSerialized] internal bool BuiltTrigger;
    [NonSerialized] internal bool BuiltGround;
    /// <summary>Its triangles are in the physics world's ground grid (a static ground mesh).</summary>
    [NonSerialized] internal bool InGroundGrid;
    /// <summary>A static trigger that code has moved since it was built; neighbour lists hold it by <see cref="RoamBox"/>.</summary>
    [NonSerialized] internal bool Roaming;
    /// <summary>For a roaming trigger: a box round every place it has been moved to.</summary>
    [NonSerialized] internal Jitter2.LinearMath.JBoundingBox RoamBox;
    /// <summary>Shapes made ahead for a collider of a parked body, with the scale and placement they were made for; taken when the collider is built.</summary>
    [NonSerialized] internal List<RigidBodyShape>? ParkedShapes;
    [NonSerialized] internal Vector3 ParkedScale;
    [NonSerialized] internal Vector3 ParkedOffset;
    [NonSerialized] internal Quaternion ParkedRotation;
    /// <summary>On a moving body: the static triggers around it, found again when it leaves their box.</summary>
    [NonSerialized] internal TriggerNeighbours? Neighbours;

    /// <summary>A trigger only reports overlaps; it is never solid and adds nothing to its body's mass.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>
    /// Ground that bodies with a <see cref="Rigidbody.GroundClearance"/> stand on by a downward
    /// ray instead of by contact: they pass through it sideways and report no collision with it.
    /// Everything else (other bodies, queries, triggers) meets it as an ordinary collider. A long
    /// triangle road costs the contact solver most of a step; held this way it costs one ray per racer.
    /// </summary>
    public bool IsGround
    {
        get => _isGround;
        set { if (_isGround != value) { _isGround = value; ShapeChanged(); } }
    }

    /// <summary>The collider's centre in the owner's local space, metres (scaled with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeChanged(); } }
    }

    /// <summary>Whether the collider takes part in physics (collisions, triggers and queries).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
            ShapeChanged();
        }
    }

    /// <summary>Called when <see cref="Enabled"/> changes.</summary>
    protected virtual void OnEnabledChanged() { }

    /// <summary>The rigid body this collider moves with: on its object or an ancestor; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the collider as the physics world last placed it; empty (zero size at the origin) while it takes no part.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            World?.SyncStructure();
            if (Shapes.Count == 0) return (Vector3.Zero, Vector3.Zero);
            var first = Shapes[0].WorldBoundingBox;
            Vector3 min = first.Min.ToV(), max = first.Max.ToV();
            for (int i = 1; i < Shapes.Count; i++)
            {
                var b = Shapes[i].WorldBoundingBox;
                min = Vector3.Min(min, b.Min.ToV());
                max = Vector3.Max(max, b.Max.ToV());
            }
            return (min, max);
        }
    }

    /// <summary>Marks the shape for a rebuild at the next step or query; derived colliders call it when a size changes.</summary>
    private protected void ShapeChanged()
    {
        ParkedShapes?.Clear(); // made for the old size
        World?.Enqueue(this);
    }

    /// <summary>
    /// Appends the Jitter2 shapes of this collider, placed in its body's local frame by
    /// <paramref name="offset"/> and <paramref name="rotation"/> (Center already included), sized by
    /// <paramref name="scale"/> (the owner's world scale).
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation);

    /// <summary>The radius of the largest sphere around the centre that fits inside the collider, world metres; used to sweep fast bodies.</summary>
    internal abstract float InnerRadius(Vector3 scale);

    /// <summary>Whether the source geometry changed since the shapes were built (meshes).</summary>
    internal virtual bool GeometryChanged => false;

    /// <summary>Wraps a shape built at the body's origin so that it sits at <paramref name="offset"/>, turned by <paramref name="rotation"/>.</summary>
    private protected RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool noOffset = offset.LengthSquared() < 1e-12f;
        bool noTurn = MathF.Abs(MathF.Abs(rotation.W) - 1f) < 1e-6f;
        if (noOffset && noTurn) return shape;
        return new ColliderPlacedShape(shape, offset.ToJ(), rotation.ToMatrix(), this);
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) PhysicsWorld.Current.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => World?.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnActiveChanged(bool active) => World?.Enqueue(this);
}
