/*
 * Switches the runner between running, swimming, skiing and jet flight, and slaps bots beside it.
 * Track tags reach SurfaceMode from the trigger handler, while Update calls Aim each frame in the
 * slap variant. The modes talk to the rest of the runner through flags: the movement code reads
 * isJet and IsSkin, and slaps are refused while isJet or isIce is set.
 */
using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The runner's ways of moving besides running: swimming, skiing, jet flight, jumps, slaps.
public partial class Player
{
    const float JetTime = 3f;

    // A pool is crossed "Pool", "PoolRotate", "PoolExit"; an ice stretch "Ice", "IceRotate",
    // "IceExit". The flags are set by the tags alone.
    void SurfaceMode(string tag)
    {
        switch (tag)
        {
            case Tags.Pool:
                IsSkin = true;
                CanvasController.Hide(trail);
                ShowChild(3, false);
                ShowChild(2, false);
                StartSwim();
                break;
            case Tags.PoolRotate:
                // Dropped at the turn, before PoolExit, so RigMove's upgrade level stops counting
                // this flag from here on.
                IsSkin = false;
                EndSwim();
                if (!waterTrail.IsAlive()) break;
                waterTrail!.GetComponentInChildren<ParticleEffect>()?.Stop();
                waterTrail.SetActive(false);
                break;
            case Tags.PoolExit:
                LeaveWater();
                break;
            case Tags.Ice:
                isIce = true;
                ShowChild(3, false);
                ShowChild(2, false);
                StartSki();
                break;
            case Tags.IceRotate:
                isIce = false;
                SkiJump();
                break;
            case Tags.IceExit:
                LeaveIce();
                break;
        }
    }

    // A jet lifts the runner 5 up for 3 s at twice the speed, without ground pull.
    public override void Fly()
    {
        LiftOnJet(JetObj);
        isJet = true;
        A.Sound(SoundEvent.Jet);
        // Set, not added: a runner at level 35 drops to 20 and one at 8 rises to 20. Land clears
        // only the flag, so the level stays.
        curSpeed = 20;
        Invoke(nameof(Land), JetTime);
    }

    public void Land() => isJet = false;

    public void Jump()
    {
        rb?.AddForce(Vector3.UnitY * 250f, ForceMode.Impulse);
        Log.Info("jumped");
    }

    public void Slide() => Log.Info("slid");

    // Slap variant: knocks out the computer racers running beside the runner.
    public void Aim()
    {
        // Level 15 is also where AnimatorFix starts its running band; at 14 nothing is cast.
        if (!isBoat && !IsBike && !isJet && !isIce && !isStumble && !isFinish && !inWater && curSpeed >= 15f)
        {
            bool right = SlapCast(tf.Position + new Vector3(1.5f, 0f, 0f));
            bool left = SlapCast(tf.Position - new Vector3(1.5f, 0f, 0f));
            animator?.SetBool(AnimParams.RightSlap, right);
            animator?.SetBool(AnimParams.LeftSlap, left);
            animator?.SetBool(AnimParams.BothSlap, right && left);
        }
        if (!isFinish) return;
        animator?.SetBool(AnimParams.BothSlap, false);
        animator?.SetBool(AnimParams.RightSlap, false);
        animator?.SetBool(AnimParams.LeftSlap, false);
    }

    /// <summary>
    /// Both sides share the slapHits buffer, so each cast's hits are used up before the next cast
    /// overwrites them. Its length caps a side at 16 hits.
    /// </summary>
    bool SlapCast(Vector3 from)
    {
        int n = Physics.SphereCastAll(from, 0.5f, tf.Forward, slapHits, 1.5f, botLayerMask);
        for (int i = 0; i < n; i++) SlapBot(slapHits[i].SceneObject);
        return n > 0;
    }

    public void SlapBot(SceneObject other)
    {
        if (isBoat || IsBike || isJet || isIce || isStumble) return;
        var bot = other.GetComponentInParent<Bot>();
        if (bot is null) return;
        // A bot can be hit again on later frames; this check keeps the sound to bots still alive,
        // while the push and level loss apply on each hit.
        if (!bot.isDead) A.Sound(SoundEvent.Slap);
        bot.pushSpeed = 0f;
        bot.curSpeed -= 1;
        if (IsPlaying) StartCoroutine(KnockOut(bot));
    }

    static IEnumerator KnockOut(Bot bot)
    {
        bot.Die();
        yield return Wait.Seconds(0.01f);
    }
}
