using System.Collections;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The police meter of the slap variant: every knock-out fills it by 5; a full meter sends a
// chaser from the spawn point behind the runner.
public partial class Player
{
    public const float MeterStep = 5f;

    public void AddPolice()
    {
        if (slapPercent < 100f) slapPercent += MeterStep;
        if (SlapIndicator.IsAlive()) SlapIndicator!.FillAmount = slapPercent / 100f;
        A.Vibrate(Vib.Light);
        ShakeMeterFrame();
        if (slapPercent <= 98f || isChasingByPolice) return;

        Log.Info("Police coming");
        isChasingByPolice = true;
        A.Sound(SoundEvent.PoliceSiren);
        if (police is null || !polT.IsAlive()) return;
        var chaser = SceneObject.Instantiate(police, polT!.Position, Quaternion.Identity);
        var body = chaser.GetComponent<Rigidbody>();
        if (body is not null) StartCoroutine(HoldStill(body));
        chaser.GetComponent<Police>()?.SetSpeed(speed, curSpeed, 0f);
    }

    // The gauge's frame is the parent of the gauge's parent.
    void ShakeMeterFrame()
    {
        var frame = SlapIndicator.IsAlive() ? SlapIndicator!.Transform.Parent?.Parent : null;
        if (frame is null) return;
        Tween.ShakeScale(frame, 0.1f, 1f, 0).OnComplete(() => frame.LocalScale = new Vector3(4f));
    }

    // The chaser appears without being thrown by whatever it overlaps at the spawn point.
    static IEnumerator HoldStill(Rigidbody body)
    {
        body.IsKinematic = true;
        yield return Wait.Seconds(0.15f);
        if (body.IsAlive()) body.IsKinematic = false;
    }

    // Caught: the runner stops for good.
    public void SetSpeed()
    {
        speed = 0;
        initialSpeed = 0;
        curSpeed = 0;
        pushSpeed = 1;
        speedAddAmount = DefaultSpeedAddAmount;
    }
}
