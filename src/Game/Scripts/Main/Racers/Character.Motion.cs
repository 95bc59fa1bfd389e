using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The motion rules every racer shares. The speed model was tuned as per-frame steps at 60
// frames per second; here it is given per second, so racers cover the same ground at any
// frame rate and match the tuned values at 60.
public partial class Character
{
    protected const float TunedFrameTime = 1f / 60f;
    protected const float GroundRay = 9.81f;

    // Per second: the pull toward the point x to the right of the centre line, the forward
    // speed and the ground pull.
    public static Vector3 RunVelocity(Vector3 toward, float x, float forwardSpeed, float groundPull, Vector3 right, Vector3 forward, Vector3 up) =>
        TunedFrameTime * (120f * (toward + x * right) + 60f * forwardSpeed * forward) - TunedFrameTime * 60f * groundPull * up;

    // The pull toward the ground from the downward ray: none within reach pulls hardest.
    public static float GroundPull(bool hit, float distance) => hit ? MathF.Max((distance - 0.5f) * 5f, 0.5f) : GroundRay;

    // The ground pull under this racer now; none while flying.
    protected float GroundPullBelow(bool flying)
    {
        if (flying) return 0f;
        bool hit = Physics.Raycast(tf.Position, -tf.Up, out var ground, GroundRay);
        return GroundPull(hit, ground.Distance);
    }

    // pushSpeed eases back to 1 by rate/60 of the gap per 1/60 s (1/60 while it is negative),
    // compounded over the frame's length so the recovery takes the same time at any frame rate.
    protected static float RecoverPush(float push, float dt, float rate)
    {
        if (push < 0f) rate = 1f;
        float share = 1f - MathF.Pow(1f - Math.Clamp(rate * TunedFrameTime, 0f, 1f), dt / TunedFrameTime);
        return push + (1f - push) * Math.Clamp(share, 0f, 1f);
    }

    // Turns the racer through its body: a turn of the transform alone would reach the body as a
    // teleport at the next physics step.
    protected void TurnTo(Quaternion rotation)
    {
        var body = rb;
        if (body is not null) body.Rotation = rotation;
        else tf.Rotation = rotation;
    }

    // Jet flight for any racer: rise 5 over 1 s and carry a copy of the jet model for 3.3 s.
    protected void LiftOnJet(SceneObject? jetModel)
    {
        Tween.MoveY(tf, tf.Position.Y + 5f, 1f);
        if (jetModel is null) return;
        var jet = SceneObject.Instantiate(jetModel, tf.Position + Vector3.UnitY, tf.Rotation, tf);
        SceneObject.Destroy(jet, 3.3f);
    }
}
