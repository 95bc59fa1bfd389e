using System.Collections;
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// What the track's tags do to the runner: pick-ups, gates, obstacles, finish flags, surface
// modes, bumps. Runs in the fixed step, after the physics step.
public partial class Player
{
    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.Speed:
                SceneObject.Destroy(other.SceneObject);
                GetComponentInChildren<ParticleEffect>()?.Play();
                curSpeed += 1;
                A.Sound(SoundEvent.Pickup);
                A.Vibrate(Vib.Light);
                break;
            case Tags.BlueDoor:
                var door = other.GetComponent<InsideDoor>();
                if (door is not null) Door(door.amount);
                break;
            case Tags.Obstacle:
                SceneObject.FindObjectOfType<BotPosChanger>()?.HitObs();
                A.Vibrate(Vib.Light);
                Stumble(animator);
                break;
            case Tags.Finish:
                isFinish = true;
                A.Sound(SoundEvent.Finish);
                animator?.SetBool(AnimParams.IsRear, true);
                break;
            case Tags.EndLevel:
                EndLevel = true;
                break;
            default:
                SurfaceMode(other.Tag);
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.Collider.Tag)
        {
            case Tags.Water:
                A.Sound(SoundEvent.Splash);
                if (tf.ChildCount > 4) tf.GetChild(4).SceneObject.GetComponentInChildren<ParticleEffect>()?.Play();
                if (!waterTrail.IsAlive()) break;
                waterTrail!.SetActive(true);
                waterTrail.GetComponentInChildren<ParticleEffect>()?.Play();
                break;
            case Tags.Reduce:
                curSpeed -= 1;
                PopUp(1, "-1");
                break;
            case Tags.Bot:
                if (!IsVariant(GameplayVariants.Default)) break;
                var bot = collision.SceneObject.GetComponentInParent<Bot>();
                if (bot is not null) Bump(bot);
                break;
        }
    }

    // A gate adds its amount; a slow-down gate that leaves the runner below level 5 is a
    // warning, and the next slow-down gate before any speed-up gate ends the run.
    void Door(float a)
    {
        A.Sound(a > 0f ? SoundEvent.GateGain : SoundEvent.GateLoss, a);
        A.Vibrate(Vib.Light);
        var texts = GateTexts(a);
        Log.Info(texts.Log);
        if (a > 0f)
        {
            IncreaseSmoothSpeed(a);
            isDead = false;
            PopUp(0, texts.PopUp);
            return;
        }
        curSpeed += a;
        Stumble(animator);
        if (isDead) DieGameOver();
        if (curSpeed < 5f && !isDead)
        {
            isDead = true;
            ShowChild(3, false);
            ShowChild(2, false);
        }
        PopUp(1, texts.PopUp);
    }

    // A gate's log line ("gate +5") and pop-up text ("+5", "-3"), made once per amount.
    static readonly Dictionary<float, (string Log, string PopUp)> gateTexts = new();

    static (string Log, string PopUp) GateTexts(float a)
    {
        if (gateTexts.TryGetValue(a, out var texts)) return texts;
        string amount = a.ToString(CultureInfo.InvariantCulture);
        string signed = a > 0f ? "+" + amount : amount;
        texts = ("gate " + signed, signed);
        gateTexts.Add(a, texts);
        return texts;
    }

    public void IncreaseSmoothSpeed(float value) => curSpeed = Math.Clamp(curSpeed + value, 0f, MaxSpeedLevel);

    // Ends the run, unless the runner has already finished.
    public void DieGameOver()
    {
        if (isFinish) return;
        animator?.SetTrigger(AnimParams.Die);
        A.GC.GameOver(false, LeaderBoardData.GetDatas());
    }

    // The racer in front is shoved forward, the one behind held back.
    void Bump(Bot bot)
    {
        A.Vibrate(Vib.Light);
        if (splineSample.Percent < bot.splineSample.Percent)
        {
            if (bot.pushSpeed > 0.75f) bot.pushSpeed = 2f;
            pushSpeed = 0f;
            curSpeed -= 1;
            if (IsPlaying) Stumble(animator);
            return;
        }
        bot.pushSpeed = 0f;
        bot.curSpeed -= 1;
        if (IsPlaying) Stumble(bot.animator);
        if (pushSpeed > 0.75f) pushSpeed = 2f;
    }

    // An explosion's hit: thrown backwards for a moment.
    public IEnumerator Punched()
    {
        pushSpeed = -1f;
        curSpeed -= 1;
        yield return null;
    }

    // A pop-up at the runner: child 0 shows a gain, child 1 a loss. A label that has gone is
    // shown again, so a race copies one only while the labels before it are still rising.
    void PopUp(int child, string text)
    {
        if (AddingCount is null) return;
        var popUp = SparePopUp();
        if (popUp is null) popUp = NewPopUp(AddingCount);
        else
        {
            popUp.Transform.SetPositionAndRotation(tf.Position, Quaternion.Identity);
            for (int i = 0; i < popUp.Transform.ChildCount; i++) popUp.Transform.GetChild(i).SceneObject.SetActive(false);
            popUp.GetComponent<MoveUp>()?.ShowAgain();
        }
        if (popUp.Transform.ChildCount <= child) return;
        var side = popUp.Transform.GetChild(child).SceneObject;
        side.SetActive(true);
        var label = side.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.Value = text;
    }

    SceneObject NewPopUp(SceneObject template)
    {
        var popUp = SceneObject.Instantiate(template, tf.Position, Quaternion.Identity);
        popUps.Add(popUp);
        return popUp;
    }

    SceneObject? SparePopUp()
    {
        foreach (var popUp in popUps)
            if (popUp.IsAlive() && !popUp.ActiveSelf) return popUp;
        return null;
    }
}
