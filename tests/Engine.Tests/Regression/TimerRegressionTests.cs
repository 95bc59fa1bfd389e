using System.Collections;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

// Timers used to sum frame deltas in float: a 1 s tween or a 0.2 s delayed destroy finished one
// frame late, and a long wait at a slow time scale many frames early.
public class TimerRegressionTests
{
    public enum TimerKind { Wait, Tween, DelayedDestroy }

    sealed class Waiter : Behaviour
    {
        public float Seconds;
        public bool Done;
        protected internal override void Start() => StartCoroutine(Run());
        IEnumerator Run()
        {
            yield return Wait.Seconds(Seconds);
            Done = true;
        }
    }

    /// <summary>Starts the timer before the first frame; returns whether it has finished.</summary>
    static Func<bool> StartTimer(TimerKind kind, float seconds)
    {
        switch (kind)
        {
            case TimerKind.Wait:
                var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
                waiter.Seconds = seconds;
                return () => waiter.Done;
            case TimerKind.Tween:
                var tween = Tween.Number(0f, 1f, seconds, _ => { });
                return () => tween.IsComplete;
            default:
                var doomed = new SceneObject("Doomed");
                SceneObject.Destroy(doomed, seconds);
                return () => !doomed.IsAlive();
        }
    }

    public static TheoryData<TimerKind, float, float, int> Cases()
    {
        var data = new TheoryData<TimerKind, float, float, int>();
        foreach (var kind in Enum.GetValues<TimerKind>())
        {
            // A wait started in Start counts from the next frame; the others count the first frame.
            int extra = kind == TimerKind.Wait ? 1 : 0;
            data.Add(kind, 0.2f, 1f, 12 + extra);
            data.Add(kind, 1f, 1f, 60 + extra);
            data.Add(kind, 10f, 0.5f, 1200 + extra);
            data.Add(kind, 300f, 0.3f, 60000 + extra);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Timer_ScaledSeconds_FinishesOnTheExactFrame(TimerKind kind, float seconds, float timeScale, int frames)
    {
        var host = Probe.Fresh();
        Time.TimeScale = timeScale;
        var done = StartTimer(kind, seconds);

        host.RunFrames(frames - 1);
        Assert.False(done());
        host.RunFrame();
        Assert.True(done());
    }
}
