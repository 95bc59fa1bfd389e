using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The runner's ways of moving besides running: swimming, skiing, jet flight, jumps, slaps.
public partial class Player
{
    const float SwimStartTime = 0.65f;
    const float JetTime = 3f;

    // A pool is crossed "Pool", "PoolRotate", "PoolExit"; an ice stretch "Ice", "IceRotate",
    // "IceExit". The flags are set by the tags alone.
    void SurfaceMode(string tag)
    {
        switch (tag)
        {
            case "Pool":
                IsSkin = true;
                inWater = true;
                CanvasController.Hide(trail);
                ShowChild(3, false);
                ShowChild(2, false);
                animator?.SetBool("StartSwim", true);
                StartCoroutine(StartSwimming());
                break;
            case "PoolRotate":
                IsSkin = false;
                animator?.SetBool("DoneSwim", true);
                animator?.SetBool("Swimming", false);
                animator?.SetBool("StartSwim", false);
                if (!waterTrail.IsAlive()) break;
                waterTrail!.GetComponentInChildren<ParticleEffect>()?.Stop();
                waterTrail.SetActive(false);
                break;
            case "PoolExit":
                inWater = false;
                animator?.SetBool("DoneSwim", false);
                break;
            case "Ice":
                isIce = true;
                inWater = true;
                ShowChild(3, false);
                ShowChild(2, false);
                animator?.SetBool("Skiing", true);
                Log.Info("skiing");
                break;
            case "IceRotate":
                isIce = false;
                A.Sound(SoundEvent.SkiJump);
                animator?.SetBool("SkiJump", true);
                animator?.SetBool("Skiing", false);
                break;
            case "IceExit":
                inWater = false;
                animator?.SetBool("SkiJump", false);
                break;
        }
    }

    IEnumerator StartSwimming()
    {
        yield return Wait.Seconds(SwimStartTime);
        animator?.SetBool("Swimming", true);
    }

    // A jet lifts the runner 5 up for 3 s at twice the speed, without ground pull.
    public void Fly()
    {
        LiftOnJet(JetObj);
        isJet = true;
        A.Sound(SoundEvent.Jet);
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
        if (!isBoat && !IsBike && !isJet && !isIce && !isStumble && !isFinish && !inWater && curSpeed >= 15f)
        {
            bool right = SlapCast(tf.Position + new Vector3(1.5f, 0f, 0f));
            bool left = SlapCast(tf.Position - new Vector3(1.5f, 0f, 0f));
            animator?.SetBool("rSlap", right);
            animator?.SetBool("lSlap", left);
            animator?.SetBool("bSlap", right && left);
        }
        if (!isFinish) return;
        animator?.SetBool("bSlap", false);
        animator?.SetBool("rSlap", false);
        animator?.SetBool("lSlap", false);
    }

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
        A.Sound(SoundEvent.Slap);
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
