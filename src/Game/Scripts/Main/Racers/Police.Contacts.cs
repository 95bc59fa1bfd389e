using DashDerby.Engine;

namespace DashDerby.Game;

// What the track does to a chaser, only while the race is on: it stumbles, finishes, swims and
// skis like a bot, takes no gates or pick-ups, and catches the runner it reaches.
public partial class Police
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlaying) return;
        switch (other.Tag)
        {
            case Tags.Player:
                var runner = other.SceneObject.GetComponentInParent<Player>();
                if (runner is not null) Catch(runner);
                break;
            case Tags.Obstacle:
                StartCoroutine(Stumble(animator));
                break;
            case Tags.Finish:
                isFinish = true;
                break;
            case Tags.Pool:
                IsSwim = true;
                WaterTrailEffect()?.Play();
                StartSwim();
                break;
            case Tags.PoolRotate:
                EndSwim();
                WaterTrailEffect()?.Stop();
                if (wTrail.IsAlive()) wTrail!.SetActive(false);
                break;
            case Tags.PoolExit:
                IsSwim = false;
                LeaveWater();
                break;
            case Tags.Ice:
                isICe = true;
                StartSki();
                break;
            case Tags.IceRotate:
                SkiJump();
                break;
            case Tags.IceExit:
                isICe = false;
                LeaveIce();
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.SceneObject.Tag)
        {
            case Tags.Water:
                if (tf.ChildCount > 2) tf.GetChild(2).SceneObject.GetComponent<ParticleEffect>()?.Play();
                ShowTrail(false);
                if (wTrail.IsAlive()) wTrail!.SetActive(true);
                break;
            case Tags.Reduce:
                curSpeed -= 1f;
                break;
        }
    }

    // Caught: the runner stops and its run ends (unless it has finished); the chaser stands still.
    void Catch(Player runner)
    {
        Log.Info("police caught the runner");
        runner.SetSpeed();
        if (runner.rb is not null) runner.rb.IsKinematic = true;
        runner.DieGameOver();
        if (rb is not null) rb.IsKinematic = true;
        isMoveAble = false;
        StopChasing();
        animator?.SetTrigger(AnimParams.Idle);
    }

    ParticleEffect? WaterTrailEffect() => wTrail.IsAlive() ? wTrail!.GetComponentInChildren<ParticleEffect>(true) : null;
}
