/*
 * Checks that one Wait instance can be yielded by several coroutines, each measuring its own time.
 * Two Blinkers start ten frames apart and record the frames on which they resume.
 */
using System.Collections;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class SequenceRegressionTests
{
    /// <summary>
    /// Static on purpose: both Blinkers must yield this very instance for the test to mean
    /// anything.
    /// </summary>
    static readonly Wait HalfSecond = Wait.Seconds(0.5f);

    sealed class Blinker : Behaviour
    {
        public int StartFrame;
        public readonly List<int> Resumed = new();
        protected internal override void Update()
        {
            if (Time.FrameCount == StartFrame) StartCoroutine(Blink());
        }
        IEnumerator Blink()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return HalfSecond;
                Resumed.Add(Time.FrameCount);
            }
        }
    }

    // A cached wait kept its elapsed time in itself, so every sequence yielding it counted the others' frames too.
    [Fact]
    public void WaitSeconds_OneInstanceYieldedBySeveralSequences_EachCountsItsOwnTime()
    {
        var host = Probe.Fresh();
        var early = new SceneObject("Early").AddComponent<Blinker>();
        early.StartFrame = 1;
        var late = new SceneObject("Late").AddComponent<Blinker>();
        late.StartFrame = 11;
        host.RunFrames(100);

        // Half a second is 30 frames of 1/60 s, so a start on frame 1 resumes on 31 and 61, and a
        // start on frame 11 on 41 and 71.
        Assert.Equal(new[] { 31, 61 }, early.Resumed);
        Assert.Equal(new[] { 41, 71 }, late.Resumed);
    }
}
