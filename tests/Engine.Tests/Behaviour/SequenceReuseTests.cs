using System.Collections;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

// Ended sequences' records serve later ones, and a repeated sequence reuses its runs: neither may
// let an old handle reach the new user, nor change a step's frame.
public class SequenceReuseTests
{
    sealed class Owner : Behaviour
    {
        public readonly List<string> Steps = new();
        public void Mark(string step) => Steps.Add($"{step}@{Time.FrameCount}");
    }

    static IEnumerator MarkAfter(Owner o, string name, int frames)
    {
        o.Mark(name + "-begin");
        for (int i = 0; i < frames; i++) yield return null;
        o.Mark(name + "-end");
    }

    static IEnumerator WaitFor(Owner o, Coroutine other)
    {
        yield return other;
        o.Mark("waiter-resumed");
    }

    [Fact]
    public void StopCoroutine_HandleOfAnEndedSequence_LeavesTheRecordsNewUserRunning()
    {
        var host = Probe.Fresh();
        var o = new SceneObject("O").AddComponent<Owner>();
        host.RunFrame();
        var first = o.StartCoroutine(MarkAfter(o, "first", 1));
        var waiter = o.StartCoroutine(WaitFor(o, first));
        host.RunFrames(2); // both end; their records go back to the stock

        var second = o.StartCoroutine(MarkAfter(o, "second", 3));
        var third = o.StartCoroutine(MarkAfter(o, "third", 3));
        o.StopCoroutine(first);
        o.StopCoroutine(waiter);
        Assert.True(first.IsDone && waiter.IsDone);
        Assert.False(second.IsDone || third.IsDone);
        host.RunFrames(3);

        Assert.Equal(["first-begin@1", "first-end@2", "waiter-resumed@2", "second-begin@3", "third-begin@3", "second-end@6", "third-end@6"], o.Steps);
    }

    // StopAllCoroutines looks in the scheduler only while its owner counts running sequences, so
    // the count must follow starts and ends through reused records, and only the owner's stop.
    [Fact]
    public void StopAllCoroutines_AfterRecordsWereReused_StopsTheOwnersRunningSequencesOnly()
    {
        var host = Probe.Fresh();
        var a = new SceneObject("A").AddComponent<Owner>();
        var b = new SceneObject("B").AddComponent<Owner>();
        host.RunFrame();
        a.StartCoroutine(MarkAfter(a, "a1", 1));
        host.RunFrames(2); // ended: its record goes back to the stock, a's count back to none

        var a2 = a.StartCoroutine(MarkAfter(a, "a2", 3));
        var b1 = b.StartCoroutine(MarkAfter(b, "b1", 3));
        a.StopAllCoroutines();
        host.RunFrames(4);

        Assert.True(a2.IsDone);
        Assert.Equal(["a1-begin@1", "a1-end@2", "a2-begin@3"], a.Steps);
        Assert.Equal(["b1-begin@3", "b1-end@6"], b.Steps);
    }

    // A sequence whose owner is switched off ends there, and its record may serve the next start
    // at once: switching the owner on again must not bring the old steps back.
    [Fact]
    public void SetActive_OwnerSwitchedOff_SequenceEndsAndItsRecordServesTheNextStart()
    {
        var host = Probe.Fresh();
        var a = new SceneObject("A").AddComponent<Owner>();
        var b = new SceneObject("B").AddComponent<Owner>();
        host.RunFrame();
        var a1 = a.StartCoroutine(MarkAfter(a, "a1", 3));
        a.SceneObject.SetActive(false);
        host.RunFrame();
        Assert.True(a1.IsDone);

        a.SceneObject.SetActive(true);
        var b1 = b.StartCoroutine(MarkAfter(b, "b1", 2));
        host.RunFrames(4);

        Assert.True(b1.IsDone);
        Assert.Equal(["a1-begin@1"], a.Steps);
        Assert.Equal(["b1-begin@2", "b1-end@4"], b.Steps);
    }

    [Fact]
    public void Coroutine_DefaultHandle_IsDoneAndStopsNothing()
    {
        var host = Probe.Fresh();
        var o = new SceneObject("O").AddComponent<Owner>();
        host.RunFrame();
        var running = o.StartCoroutine(MarkAfter(o, "run", 2));
        o.StopCoroutine(default(Coroutine));
        o.StopCoroutine(null);
        host.RunFrames(2);

        Assert.True(default(Coroutine).IsDone);
        Assert.Null(default(Coroutine).Owner);
        Assert.Equal(["run-begin@1", "run-end@3"], o.Steps);
        Assert.True(running.IsDone);
    }
}
