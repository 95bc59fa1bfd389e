using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A camera position the <see cref="CameraDriver"/> can show: it follows <see cref="Follow"/>
/// at <see cref="FollowOffset"/> (in the target's frame when <see cref="OffsetInTargetSpace"/>,
/// otherwise in world axes) with <see cref="PositionDamping"/>, and looks at
/// <see cref="LookAt"/> (plus <see cref="LookAtOffset"/>) with <see cref="RotationDamping"/>.
/// Without a follow target it stays at its own object's position; without a look target it keeps
/// its object's rotation. The driver shows the live virtual camera of highest
/// <see cref="Priority"/> and moves this object along with the picture it computes.
/// </summary>
public sealed class VirtualCamera : Component
{
    internal static readonly List<VirtualCamera> All = new();
    static int _activationCounter;

    bool _enabled = true;

    /// <summary>Whether the camera can be shown; switching it on makes it the newest among equal priorities.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled) ActivationStamp = ++_activationCounter;
            _enabled = value;
        }
    }

    /// <summary>The live camera of highest priority is shown; among equals the one switched on last.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The object whose position is followed, or null.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The object looked at, or null.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Camera position relative to the follow target, metres.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 6f, -10f);

    /// <summary>Whether the offset turns with the follow target (behind a runner on a curving track) or stays in world axes.</summary>
    public bool OffsetInTargetSpace { get; set; }

    /// <summary>Added to the look target's position, metres in world axes.</summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>Seconds for the position to close about 63 % of the gap to where it should be (0: rigid).</summary>
    public float PositionDamping { get; set; } = 0.15f;

    /// <summary>Seconds for the aim to close about 63 % of the gap (0: rigid).</summary>
    public float RotationDamping { get; set; } = 0.1f;

    /// <summary>Vertical field of view in degrees while shown.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Whether the camera can be shown now: enabled, live and on an active object.</summary>
    public bool IsLive => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal int ActivationStamp;
    [NonSerialized] internal bool HasState;
    [NonSerialized] internal Vector3 StatePosition;
    [NonSerialized] internal Quaternion StateRotation = Quaternion.Identity;

    /// <summary>Where the camera should be and how it should aim this instant, without damping.</summary>
    public (Vector3 Position, Quaternion Rotation) DesiredPose()
    {
        var position = Transform.Position;
        if (Follow.IsAlive())
            position = Follow!.Position + (OffsetInTargetSpace ? Vector3.Transform(FollowOffset, Follow.Rotation) : FollowOffset);
        var rotation = Transform.Rotation;
        if (LookAt.IsAlive())
        {
            var dir = LookAt!.Position + LookAtOffset - position;
            if (dir.LengthSquared() > 1e-8f) rotation = LookRotation(Vector3.Normalize(dir));
        }
        return (position, rotation);
    }

    /// <summary>Advances the damped pose by <paramref name="dt"/> seconds (snaps on the first call after it went live).</summary>
    internal void Step(float dt)
    {
        var (p, r) = DesiredPose();
        if (!HasState)
        {
            StatePosition = p;
            StateRotation = r;
            HasState = true;
        }
        else
        {
            StatePosition = Vector3.Lerp(StatePosition, p, Approach(PositionDamping, dt));
            StateRotation = Quaternion.Slerp(StateRotation, r, Approach(RotationDamping, dt));
        }
        Transform.SetPositionAndRotation(StatePosition, StateRotation);
    }

    static float Approach(float damping, float dt) => damping <= 0f ? 1f : 1f - MathF.Exp(-dt / damping);

    /// <summary>The rotation that turns +z onto <paramref name="forward"/> with +y as near to world up as possible.</summary>
    internal static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (SceneObject.IsTemplate) return;
        ActivationStamp = ++_activationCounter;
        All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnActiveChanged(bool active)
    {
        if (active) ActivationStamp = ++_activationCounter;
        else HasState = false;
    }
}
