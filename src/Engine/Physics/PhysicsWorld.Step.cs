using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    float _dampingStep = -1f;

    /// <summary>Jitter2's default speed, m/s, below which two bodies moving against each other are not swept.</summary>
    const float JitterCcdThreshold = 0.1f;

    void BeginStep(float dt)
    {
        bool stepChanged = dt != _dampingStep;
        _dampingStep = dt;
        _contactCount = 0;
        _contactIndex.Clear();
        float thinnest = float.MaxValue;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            if (stepChanged) body.Damping = rb.Damping(dt);
            rb.BeginDrivenStep(dt);
            rb.StepStart = body.Position;
            // Continuous collision only for a body that may pass a thin collider within one step:
            // one that moves further than its own half-thickness. It costs the narrow phase
            // speculative contacts with everything near, so slower bodies go without.
            body.EnableCcd = !rb.IsKinematic && body.Velocity.LengthSquared() * dt * dt > rb.SolidRadius * rb.SolidRadius;
            if (body.EnableCcd) thinnest = MathF.Min(thinnest, rb.SolidRadius);
        }
        // Two bodies that move against each other less than the thinnest such body's radius in a
        // step cannot pass through each other between two samples: the contact test meets them,
        // so Jitter2 need not sweep them. Racers running in a pack are such pairs, and sweeping
        // each against its neighbours cost more than the rest of the step at 60 racers. Against
        // anything standing still a body that uses continuous collision always moves faster.
        _world.CcdVelocityThreshold = thinnest == float.MaxValue ? JitterCcdThreshold : MathF.Max(JitterCcdThreshold, thinnest / dt);
    }

    /// <summary>Writes moved bodies back to their transforms and notes the new transform versions, so the next sync does not mistake them for moves by code.</summary>
    void EndStep()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body;
            if (body is null) continue;
            if (rb.Driven) rb.EndDrivenStep();
            else if (rb.IsKinematic || !body.IsActive) continue;
            var t = rb.Transform;
            t.SetPositionAndRotation(body.Position.ToV(), body.Orientation.ToQ());
            rb.SeenVersion = t.Version;
            for (int k = 0; k < rb.Colliders.Count; k++)
            {
                var c = rb.Colliders[k];
                c.SeenVersion = c.Transform.Version;
            }
        }
    }

    static RigidBody? BodyOf(Collider c) => c.StaticBody ?? c.Owner?.Body;
}
