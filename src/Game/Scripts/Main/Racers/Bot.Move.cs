using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    public const float PushRecoveryRate = 5f;
    public const double TrailingMargin = 0.01;
    public const float LeaderCooldown = 0.2f;
    public const float CatchUpGap = 10f;

    static int placeFrame = -1;
    static FinishLine? placeLine;
    static int placeValue;

    // The place computed once per frame for every bot is kept across frames; a new process
    // must not read the last one's.
    internal static void ForgetPlaces()
    {
        placeFrame = -1;
        placeLine = null;
        placeValue = 0;
    }

    protected override void RigMove()
    {
        if (splineComputer is null) return;
        var pos = tf.Position;
        splineSample = FollowPath(splineComputer, splineSample);

        float g = GroundPullBelow(isJet);
        int level = UpgradeLevel(IsBoat, IsBike, IsSwim);
        totalSpeed = level * 0.3f + (curSpeed / 3f + 8f);
        CatchUp();
        targetPos = newTargetX;

        float forwardSpeed = ModeFactor(isJet, IsBike) * totalSpeed * pushSpeed;
        var s = splineSample.Position;
        var toward = new Vector3(s.X - pos.X, 0f, s.Z - pos.Z);
        if (rb is not null)
            rb.Velocity = RunVelocity(toward, targetPos, forwardSpeed, g, tf.Right, tf.Forward, tf.Up);
        pushSpeed = PushRecovery(pushSpeed, DT);
        biker?.SetBikeSpeed(curSpeed >= Biker.FastLevel);
    }

    // A bot's push recovers at 5/60 of the gap per 1/60 s.
    public static float PushRecovery(float push, float dt) => RecoverPush(push, dt, PushRecoveryRate);


    // A bot more than 1 % of the track behind a runner who is not first is set to 10 levels
    // below the runner; while the runner leads, only the shared cooldown is pushed on.
    internal void CatchUp()
    {
        var runner = player;
        if (runner is null || !runner.IsAlive()) return;
        var mine = Cell;
        var theirs = RunnerCell;
        if (mine is null || theirs is null) return;
        double b = mine.percent, p = theirs.percent;
        if (b == 0 || !(b < p - TrailingMargin) || !(runner.botBoostCooldown < 0f)) return;
        int k = RunnerPlace(theirs);
        if (k <= 1)
        {
            runner.botBoostCooldown = LeaderCooldown;
            Log.Info("helooooooooo");
        }
        else if (runner.curSpeed > curSpeed)
        {
            curSpeed = runner.curSpeed - CatchUpGap;
        }
    }

    // The runner's place, worked out once per frame for all bots.
    int RunnerPlace(leaderboardCell runnerCell)
    {
        if (placeFrame != Time.FrameCount || placeLine != finishLine)
        {
            placeFrame = Time.FrameCount;
            placeLine = finishLine;
            // The place's first two digits, as strToInt reads them from the place text.
            int place = finishLine is null ? 0 : finishLine.Place(runnerCell);
            placeValue = place < 100 ? place : strToInt(place.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return placeValue;
    }

    // The first two characters as a two-digit number, or the one digit of a single character.
    public static int strToInt(string Str)
    {
        if (string.IsNullOrEmpty(Str)) return 0;
        if (Str.Length == 1) return Digit(Str[0]);
        return Digit(Str[0]) * 10 + Digit(Str[1]);
    }

    static int Digit(char c) => c is >= '0' and <= '9' ? c - '0' : 0;

    protected override void AnimatorFix()
    {
        animator?.SetInteger(AnimParams.State, state);
        if (curSpeed < 5f) SetAnimatorSpeed(0.6f, 1);
        else if (curSpeed < 10f && speed < 7f) SetAnimatorSpeed(0.6f, 2);
        else if (curSpeed < 39.1)
        {
            ShowTrail(trail, false);
            SetAnimatorSpeed(0.6f, 3);
        }
        else
        {
            ShowTrail(trail, true);
            SetAnimatorSpeed(0.6f, 4);
        }
        if (isJet) animator?.SetInteger(AnimParams.State, AnimParams.StateFly);
        if (inWater) ShowTrail(trail, false);
    }

    public void SetAnimatorSpeed(float a, int _state)
    {
        state = _state;
        if (animator is not null) animator.Speed = MathF.Min(MathF.Max(curSpeed * 0.04f, 0f), 1.6f) + a;
    }
}
