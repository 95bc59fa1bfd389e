/*
 * Plays the two end-of-race sequences of a racer as coroutines: GoRndPos drifts it to a resting
 * spot, while GetMedal runs it to the podium, jumps it up and turns its model. For the player,
 * both end in ThinkWinChance, which opens the result panel and counts up the reward. Both advance
 * the same Timer field, so they would disturb each other if they ran on one racer together.
 */
using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class leaderboardCell
{
    public void GoRndPos(Transform a)
    {
        // The flag is never cleared here, so repeated calls cannot start a second drift.
        if (antiTwoCall) return;
        antiTwoCall = true;
        StartCoroutine(GoRndPosRoutine(a));
    }

    IEnumerator GoRndPosRoutine(Transform a)
    {
        var player = GetComponent<Player>();
        while (Timer < 0.55f)
        {
            float s = CurrentSpeed();
            // A racer that has almost stopped counts as speed 2, otherwise Timer would hardly grow
            // and the drift would stall.
            if (s <= 0.9f) s = 2f;
            // Timer is the share of the remaining distance covered per frame, so the pull
            // strengthens gradually: at speed 10 it gains 0.05 a second. The loop ends within 0.6
            // units of the spot or when Timer reaches 0.55.
            Timer += DT * s * 0.005f;
            tf.Position = Vector3.Lerp(tf.Position, a.Position, Math.Clamp(Timer, 0f, 1f));
            if (Vector3.Distance(tf.Position, a.Position) <= 0.6f) break;
            yield return null;
        }
        if (player is not null) ThinkWinChance(false);
        ManAnim?.SetInteger(AnimParams.State, AnimParams.StateEndSpot);
        if (rb is not null) rb.IsKinematic = true;
    }

    float CurrentSpeed()
    {
        if (_bot.IsAlive()) return _bot!.curSpeed;
        var player = GetComponent<Player>();
        return player?.curSpeed ?? 0f;
    }

    public void GetMedal(Transform a, Transform b)
    {
        animator = GetComponentInChildren<Animator>();
        if (testl) return;
        testl = true;
        StartCoroutine(GetMedalRoutine(a, b));
    }

    IEnumerator GetMedalRoutine(Transform a, Transform b)
    {
        float c = Vector3.Distance(tf.Position, b.Position);
        if (rb is not null) rb.IsKinematic = true;
        // A racer already within 3 units of b skips the run and jumps from where it stands.
        while (c >= 3f)
        {
            tf.LookAt(b.Position);
            // Clears the model's own turn so that it faces the way the root looks.
            if (tf.ChildCount > 0) tf.GetChild(0).LocalRotation = Quaternion.Identity;
            c = Vector3.Distance(tf.Position, b.Position);
            tf.Position = Move.Towards(tf.Position, b.Position, 15f * DT);
            yield return null;
        }

        p0 = tf.Position;
        p2 = a.Position;
        // The middle control point of a quadratic curve: halfway across and 5 above the landing
        // point. From height 0 to 2 it lies at 7, and the path passes height 4 at t = 0.5.
        p1 = new Vector3((p0.X + p2.X) / 2f, p2.Y + 5f, (p0.Z + p2.Z) / 2f);
        if (ManAnim is not null && Jump is not null) ManAnim.Controller = Jump;
        // A late seat event of a vehicle jump must not put a finished racer on a bike.
        foreach (var seat in go.GetComponentsInChildren<SitBike>(true)) seat.isFinish = true;
        ManAnim?.SetInteger(AnimParams.JumpType, AnimParams.JumpOntoBike);
        // Running past 1 while t is clamped makes sure a frame lands exactly on p2.
        while (Timer <= 1.1f)
        {
            Timer += DT * 1.5f;
            float t = Math.Clamp(Timer, 0f, 1f);
            tf.Position = Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
            if (Timer >= 0.8f && ManAnim is not null && Run is not null && ManAnim.Controller != Run) ManAnim.Controller = Run;
            yield return null;
        }

        // The jump leaves Timer above 1.1, so without this reset the turning loop below would not
        // run.
        Timer = 0;
        // Only the player, from fourth place down, gets the losing pose.
        bool lostPlayer = go.Name == Tags.Player && finishLine is not null && finishLine.WinNumber >= 4;
        animator?.SetInteger(AnimParams.State, lostPlayer ? AnimParams.StatePodiumLost : AnimParams.StatePodium);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI);
        while (Timer <= 1.1f)
        {
            Timer += DT;
            if (tf.ChildCount > 0)
            {
                var model = tf.GetChild(0);
                model.LocalRotation = Quaternion.Slerp(model.LocalRotation, turned, Math.Clamp(Timer, 0f, 1f));
            }
            yield return null;
        }
        if (go.Name == Tags.Player) ThinkWinChance(true);
    }

    public void ThinkWinChance(bool isMedal)
    {
        var cc = A.CC;
        cc.showHudCoin();
        if (isMedal)
        {
            CanvasController.Show(cc.WinC);
            A.Sound(SoundEvent.Medal);
            finishLine?.pc_1?.Play();
            finishLine?.pc_2?.Play();
        }
        else
        {
            CanvasController.Show(cc.LossC);
        }
        Log.Info("LOSE TEST + " + (isMedal ? "True" : "False"));
        // The reward was stored with the result when the runner crossed the line; here it is only shown.
        int reward = FinishReward.For(finishLine?.WinNumber ?? 0);
        cc.HudCoin(Data.Coin.I());
        StartCoroutine(CountUp(reward));
    }

    IEnumerator CountUp(int reward)
    {
        var cc = A.CC;
        cc.ShowReward(0);
        for (float i = 0; i < 1f; i += DT)
        {
            cc.ShowReward((int)(Math.Clamp(i, 0f, 1f) * reward));
            A.Sound(SoundEvent.CoinTick);
            yield return null;
        }
        // The loop stops before i reaches 1 and truncates, so a reward of 50 may end at 49; this
        // shows the exact amount.
        cc.ShowReward(reward);
    }
}
