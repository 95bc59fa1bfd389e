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
                Stumble(animator);
                break;
            case Tags.Finish:
                isFinish = true;
                break;
            default:
                RacerSurface(other.Tag, ref IsSwim, ref isICe, wTrail);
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
}
