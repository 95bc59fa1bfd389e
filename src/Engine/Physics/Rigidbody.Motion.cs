using System.Numerics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

public sealed partial class Rigidbody
{
    [NonSerialized] internal bool HasMoveTarget;
    [NonSerialized] internal Vector3 MoveTarget;
    [NonSerialized] internal bool HasTurnTarget;
    [NonSerialized] internal Quaternion TurnTarget;

    /// <summary>
    /// Changes the velocity at once (no step of delay); kinematic bodies ignore it. The game uses
    /// <see cref="ForceMode.Impulse"/>: velocity += impulse ÷ <see cref="Mass"/>. Wakes the body.
    /// </summary>
    /// <param name="force">World-space vector; its unit depends on <paramref name="mode"/>.</param>
    /// <param name="mode">How the vector is read (default <see cref="ForceMode.Force"/>, scaled by the fixed step).</param>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        float step = Time.FixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            ForceMode.Acceleration => force * step,
            _ => force * (step / _mass),
        };
        if (Refuses(change, "velocity change")) return;
        if (Body is null) { _pendingVelocity += change; return; }
        var j = (change * _mass).ToJ();
        Body.ApplyImpulse(j);
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, as if it travelled there:
    /// a kinematic body pushes what is in the way; a dynamic one keeps its own velocity afterwards.
    /// Without a live body (inactive object) it teleports the transform.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (Refuses(position, "position")) return;
        if (Body is null) { Transform.Position = position; return; }
        HasMoveTarget = true;
        MoveTarget = position;
        Body.SetActivationState(true);
    }

    /// <summary>Turns the body to a world rotation during the next physics step; the rotational twin of <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null) { Transform.Rotation = rotation; return; }
        HasTurnTarget = true;
        TurnTarget = Quaternion.Normalize(rotation);
        Body.SetActivationState(true);
    }

    // Saved around a step driven by MovePosition/MoveRotation, restored afterwards.
    [NonSerialized] JVector _savedVelocity;
    [NonSerialized] JVector _savedAngularVelocity;
    [NonSerialized] bool _savedGravity;
    [NonSerialized] internal bool Driven;

    /// <summary>Before the step: turns pending move targets into the velocities that reach them in one step.</summary>
    internal void BeginDrivenStep(float step)
    {
        var body = Body!;
        if (!HasMoveTarget && !HasTurnTarget) return;
        Driven = true;
        _savedVelocity = body.Velocity;
        _savedAngularVelocity = body.AngularVelocity;
        _savedGravity = body.AffectedByGravity;
        body.AffectedByGravity = false;
        if (HasMoveTarget) body.Velocity = ((MoveTarget - body.Position.ToV()) / step).ToJ();
        else if (_isKinematic) body.Velocity = JVector.Zero;
        if (HasTurnTarget)
        {
            var delta = TurnTarget * Quaternion.Inverse(body.Orientation.ToQ());
            if (delta.W < 0f) delta = Quaternion.Negate(delta);
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float sin = axis.Length();
            float angle = 2f * MathF.Atan2(sin, delta.W);
            body.AngularVelocity = sin > 1e-7f ? (axis / sin * (angle / step)).ToJ() : JVector.Zero;
        }
        else if (_isKinematic) body.AngularVelocity = JVector.Zero;
        HasMoveTarget = HasTurnTarget = false;
    }

    /// <summary>After the step: a driven body gets back its own velocity (kinematic bodies stand still again).</summary>
    internal void EndDrivenStep()
    {
        if (!Driven) return;
        Driven = false;
        var body = Body!;
        body.AffectedByGravity = _savedGravity;
        body.Velocity = _isKinematic ? JVector.Zero : _savedVelocity;
        body.AngularVelocity = _isKinematic ? JVector.Zero : _savedAngularVelocity;
    }
}
