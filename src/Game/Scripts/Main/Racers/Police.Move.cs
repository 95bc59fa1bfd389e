/*
 * Turns the chaser's speed into movement and animation, frame by frame. TrackRunner.Update calls
 * AnimatorFix first and RigMove second, and skips both while HitedObs is set or once isFinish is.
 * RigMove steers by the path sample and the runner's lane, while AnimatorFix picks a state from
 * curSpeed.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Police
{
    protected override void RigMove()
    {
        if (splineComputer is null) return;
        var pos = tf.Position;
        splineSample = FollowPath(splineComputer, splineSample);

        float g = GroundPullBelow(isJet);
        bonusSpeed -= DT;
        // Without the upgrade share, curSpeed 30 and a bonus of 5 give 10 + 8 + 5 = 23.
        totalSpeed = UpgradeLevel(IsBoat, IsBike, IsSwim) * 0.2f + (curSpeed / 3f + 8f) + bonusSpeed;
        targetPos = newTargetX;

        float forwardSpeed = ModeFactor(isJet, IsBike) * totalSpeed * pushSpeed;
        var s = splineSample.Position;
        var toward = new Vector3(s.X - pos.X, 0f, s.Z - pos.Z);
        if (rb is not null)
            rb.Velocity = RunVelocity(toward, SteeringX, forwardSpeed, g, tf.Right, tf.Forward, tf.Up);
        pushSpeed = Bot.PushRecovery(pushSpeed, DT);
        biker?.SetBikeSpeed(curSpeed >= Biker.FastLevel);
    }


    // The bot's bands; the trail stays as the band leaves it, in water too.
    protected override void AnimatorFix()
    {
        // Sends the state stored by the previous call; the band chosen below reaches the animator
        // on the next one.
        animator?.SetInteger(AnimParams.State, state);
        if (curSpeed < 5f) SetAnimatorSpeed(AnimParams.StateSlow);
        else if (curSpeed < 10f && speed < 7f) SetAnimatorSpeed(AnimParams.StateSoft);
        else if (curSpeed < 39.1)
        {
            ShowTrail(trail, false);
            SetAnimatorSpeed(AnimParams.StateRun);
        }
        else
        {
            ShowTrail(trail, true);
            SetAnimatorSpeed(AnimParams.StateFast);
        }
        // Comes last so that flying overrides the state sent above.
        if (isJet) animator?.SetInteger(AnimParams.State, AnimParams.StateFly);
    }

    void SetAnimatorSpeed(int _state)
    {
        state = _state;
        // A curSpeed of 20 plays at 0.8 + 0.6 = 1.4; the limits are 0.6 and 2.2.
        if (animator is not null) animator.Speed = MathF.Min(MathF.Max(curSpeed * 0.04f, 0f), 1.6f) + 0.6f;
    }
}
