using System.Numerics;
using Jitter2.Dynamics;

namespace DashDerby.Engine;

/// <summary>
/// A body moved by the physics step, or by code when <see cref="IsKinematic"/>. Its colliders
/// are on its object and its descendants (down to the next rigid body). After every physics step
/// the world writes a dynamic body's position and rotation back to its transform; moving the
/// transform by code teleports the body at the next step. Settings take effect at once; a body
/// on an inactive object takes no part and keeps no velocity.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _useGravity = true;
    bool _isKinematic;
    RigidbodyConstraints _constraints;
    float? _groundClearance;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal int Slot = -1;
    [NonSerialized] internal bool Queued;
    [NonSerialized] internal bool MassDirty;
    [NonSerialized] internal RigidBody? Body;
    /// <summary>A body made ahead for a rigidbody that is switched off (<see cref="PhysicsWorld"/>'s parking); it becomes <see cref="Body"/> when the rigidbody is switched on.</summary>
    [NonSerialized] internal RigidBody? Parked;
    /// <summary>Whether the world has decided on parking it: only a rigidbody switched off when it is first seen is parked.</summary>
    [NonSerialized] internal bool ParkingDecided;
    // Room for one collider, the usual, so that a body built mid-race (rubble) does not grow it.
    [NonSerialized] internal readonly List<Collider> Colliders = new(1);
    [NonSerialized] internal int SeenVersion;
    [NonSerialized] internal Jitter2.LinearMath.JVector StepStart;
    /// <summary>Half the thickness of the body's thinnest solid collider (0 without one); a step longer than this may tunnel.</summary>
    [NonSerialized] internal float SolidRadius;
    [NonSerialized] Vector3 _pendingVelocity;
    [NonSerialized] Vector3 _pendingAngularVelocity;

    /// <summary>Linear velocity in world space, m/s. Setting a non-zero value wakes the body. Ignored on kinematic bodies (move those with <see cref="MovePosition"/>); constrained axes are cleared.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _pendingVelocity : Body.Velocity.ToV();
        set
        {
            if (_isKinematic || Refuses(value, "velocity")) return;
            if (Body is null) { _pendingVelocity = value; return; }
            Body.Velocity = value.ToJ();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in world space, radians per second. Same rules as <see cref="Velocity"/>.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _pendingAngularVelocity : Body.AngularVelocity.ToV();
        set
        {
            if (_isKinematic || Refuses(value, "angular velocity")) return;
            if (Body is null) { _pendingAngularVelocity = value; return; }
            Body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Linear drag, per second (default 0). Every physics step multiplies the velocity by
    /// max(0, 1 − Drag × step), with step = <see cref="Time.FixedDeltaTime"/> (0.02 s): drag 1
    /// takes 2 % per step, drag 50 or more stops the body within one step. Negative values count as 0.
    /// </summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag, per second (default 0.05), by the same rule as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Mass in kilograms (default 1); the inertia follows the solid colliders' shapes.</summary>
    /// <exception cref="ArgumentOutOfRangeException">for zero, negative or non-finite masses.</exception>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive and finite.");
            _mass = value;
            World?.Enqueue(this, massOnly: true);
        }
    }

    /// <summary>
    /// A kinematic body is moved by code only (<see cref="MovePosition"/>, <see cref="MoveRotation"/>
    /// or its transform), ignores gravity, forces and contacts, and pushes dynamic bodies that
    /// <see cref="MovePosition"/> drives it into. Switching stops the body.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = Body.AngularVelocity = default;
            Body.SetActivationState(true);
            World?.Enqueue(this, massOnly: true);
        }
    }

    /// <summary>Whether world gravity (<see cref="Physics.Gravity"/>) pulls the body (default true).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is null) return;
            Body.AffectedByGravity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Frozen axes, in world axes; a frozen part of a set velocity is cleared.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>
    /// When set, the body does not collide with ground colliders (<see cref="Collider.IsGround"/>);
    /// after every step a ray from just above it finds the ground below, and a body that sank
    /// under this height above it is lifted back and stops falling. Null (the default) leaves
    /// the body to ordinary contacts.
    /// </summary>
    public float? GroundClearance
    {
        get => _groundClearance;
        set
        {
            if (_groundClearance == value) return;
            _groundClearance = value;
            if (Body is null) return;
            // Contacts with the ground made before the change would otherwise survive it.
            Body.ClearContactCache();
            Body.SetActivationState(true);
        }
    }

    /// <summary>World position of the body, metres. Setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Body is null ? Transform.Position : Body.Position.ToV();
        set
        {
            if (Refuses(value, "position")) return;
            bool synced = Transform.Version == SeenVersion;
            Transform.Position = value;
            if (Body is null) return;
            Body.Position = value.ToJ();
            // A move of the transform by code not yet taken over stays pending for the next step.
            if (synced) SeenVersion = Transform.Version;
        }
    }

    /// <summary>World rotation of the body. Setting it turns the body and its transform at once, instead of a teleport at the next step; a body whose rotation is frozen keeps its contacts.</summary>
    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Orientation.ToQ();
        set
        {
            bool synced = Transform.Version == SeenVersion;
            Transform.Rotation = value;
            if (Body is null) return;
            var q = Quaternion.Normalize(value).ToJ();
            // A body that cannot turn (a racer) takes the turn straight into its data: the
            // orientation setter would rebuild its place in the broad phase and drop its contacts,
            // every frame. One that can turn needs the setter's update of its world inertia, and a
            // sleeping one its wake-up.
            if ((Body.AllowedMotion & MotionAxes.Angular) == 0 && Body.MotionType == MotionType.Dynamic && Body.IsActive) Body.Data.Orientation = q;
            else Body.Orientation = q;
            if (synced) SeenVersion = Transform.Version;
        }
    }

    /// <summary>True while the body sleeps (resting bodies fall asleep after about a second). Sleep and wake requests show from the next step.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the next step; a contact, an impulse or a non-zero velocity wakes it again.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    void ApplyDamping()
    {
        if (Body is not null) Body.Damping = Damping(Time.FixedDeltaTime);
    }

    internal (float Linear, float Angular) Damping(float step) =>
        (Math.Clamp(_drag * step, 0f, 1f), Math.Clamp(_angularDrag * step, 0f, 1f));

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Applies the settings to a freshly created Jitter2 body, with the velocities set before it existed.</summary>
    internal void Configure(RigidBody body, float step)
    {
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.Damping = Damping(step);
        body.Position = Transform.Position.ToJ();
        body.Orientation = Transform.Rotation.ToJ();
        if (!_isKinematic)
        {
            body.Velocity = _pendingVelocity.ToJ();
            body.AngularVelocity = _pendingAngularVelocity.ToJ();
        }
        _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
        SeenVersion = Transform.Version;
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
