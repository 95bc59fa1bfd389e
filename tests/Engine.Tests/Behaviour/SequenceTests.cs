/*
 * Checks on which frame each step of a coroutine runs, covering scaled waits, nesting, stopped
 * owners, exceptions and unknown yield values. Run hands an iterator factory to a new Sequencer,
 * whose Start launches it during the host's first frame, so first steps land on frame 1. Each step
 * adds 'name@frame' to the Sequencer's list, which the tests compare with the frames worked out by
 * hand. Probe.Fresh must come first, since it resets the host.
 */
using System.Collections;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class SequenceTests
{
    /// <summary>Runs a sequence started in Start and records the frames on which its steps run.</summary>
    sealed class Sequencer : Behaviour
    {
        public readonly List<string> Steps = new();
        public Func<Sequencer, IEnumerator>? Routine;
        public Coroutine? Running;
        protected internal override void Start()
        {
            if (Routine is not null) Running = StartCoroutine(Routine(this));
        }
        public void Mark(string step) => Steps.Add($"{step}@{Time.FrameCount}");
    }

    /// <summary>
    /// Setting Routine after AddComponent is early enough, because Start waits for the host's first
    /// frame.
    /// </summary>
    static Sequencer Run(Func<Sequencer, IEnumerator> routine, string name = "Sequencer")
    {
        var s = new SceneObject(name).AddComponent<Sequencer>();
        s.Routine = routine;
        return s;
    }

    static IEnumerator WaitThenMark(Sequencer s, float seconds)
    {
        s.Mark("begin");
        yield return Wait.Seconds(seconds);
        s.Mark("end");
    }

    [Fact]
    public void StartCoroutine_FirstStep_RunsBeforeItReturns()
    {
        var host = Probe.Fresh();
        var s = new SceneObject("S").AddComponent<Sequencer>();
        host.RunFrame();
        // Start found no Routine on frame 1, so this is the only launch, and no frame runs before
        // the check.
        s.StartCoroutine(WaitThenMark(s, 1f));
        Assert.Equal(new[] { "begin@1" }, s.Steps);
    }

    /// <summary>
    /// The wait takes seconds × 60 / timeScale frames: 0.7 s is 42 at full speed, ending on frame
    /// 43, and 84 at half speed. Zero seconds still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1f, 42)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.7f, 0.5f, 84)]
    [InlineData(0f, 1f, 1)]
    public void WaitSeconds_CountsScaledTimeFrameByFrame(float seconds, float timeScale, int framesAfterStart)
    {
        var host = Probe.Fresh();
        Time.TimeScale = timeScale;
        var s = Run(x => WaitThenMark(x, seconds));
        host.RunFrames(framesAfterStart);
        // A wait that is a frame too short fails here; one that is too long fails after the next
        // frame.
        Assert.Equal(new[] { "begin@1" }, s.Steps);
        host.RunFrame();
        Assert.Equal(new[] { "begin@1", $"end@{1 + framesAfterStart}" }, s.Steps);
    }

    [Fact]
    public void WaitSeconds_TimeScaleZero_HoldsUntilTimeRunsAgain()
    {
        var host = Probe.Fresh();
        var s = Run(x => WaitThenMark(x, 0.5f));
        host.RunFrames(10);
        Time.TimeScale = 0f;
        host.RunFrames(600);
        Assert.Single(s.Steps);
        Time.TimeScale = 1f;
        // The 30-frame wait had counted 9 frames (2 to 10) before time stopped, so 21 more end it
        // on frame 610 + 21 = 631.
        host.RunFrames(21);
        Assert.Equal(new[] { "begin@1", "end@631" }, s.Steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sequence_OwnerDestroyedOrDeactivated_StopsForGood(bool destroy)
    {
        var host = Probe.Fresh();
        var s = Run(x => WaitThenMark(x, 0.5f));
        host.RunFrames(5);
        if (destroy) SceneObject.Destroy(s.SceneObject);
        else s.SceneObject.SetActive(false);
        // Left alone, the wait would end on frame 31, within these 60 frames. The next 60 show
        // that switching the owner on again does not resume it.
        host.RunFrames(60);
        if (!destroy) s.SceneObject.SetActive(true);
        host.RunFrames(60);

        Assert.Equal(new[] { "begin@1" }, s.Steps);
        Assert.True(s.Running!.Value.IsDone);
    }

    static IEnumerator Outer(Sequencer s)
    {
        s.Mark("outer");
        yield return Inner(s);
        s.Mark("outer-after-inner");
        var other = s.StartCoroutine(WaitThenMark(s, 0.1f));
        yield return other;
        s.Mark("outer-after-other");
    }

    static IEnumerator Inner(Sequencer s)
    {
        s.Mark("inner");
        yield return null;
        s.Mark("inner-next-frame");
    }

    [Fact]
    public void Sequence_NestedAndYieldedCoroutine_ResumeAfterTheyEnd()
    {
        var host = Probe.Fresh();
        var s = Run(Outer);
        host.RunFrames(20);

        // The yielded iterator starts at once, and its parent goes on in the same frame it ends,
        // 2. The coroutine started there waits six frames and ends on 8, but the outer sequence
        // resumes on 9.
        Assert.Equal(new[]
        {
            "outer@1", "inner@1", "inner-next-frame@2", "outer-after-inner@2", "begin@2", "end@8", "outer-after-other@9",
        }, s.Steps);
    }

    static IEnumerator Throws(Sequencer s)
    {
        s.Mark("before");
        // Yielding first makes the throw happen in a later frame, not inside the StartCoroutine
        // call.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Sequence_StepThrows_LogsAndStopsOnlyThatSequence()
    {
        var host = Probe.Fresh();
        var logged = new List<LogLevel>();
        void Listen(LogLevel level, string _) => logged.Add(level);
        Log.Message += Listen;
        try
        {
            var bad = Run(Throws, "Bad");
            var good = Run(x => WaitThenMark(x, 0.1f), "Good");
            host.RunFrames(10);
            Assert.True(bad.Running!.Value.IsDone);
            Assert.Equal(new[] { "begin@1", "end@7" }, good.Steps);
            Assert.Contains(LogLevel.Exception, logged);
        }
        finally
        {
            // Log.Message is static, so a failed assertion must not leave this listener on it for
            // later tests.
            Log.Message -= Listen;
        }
    }

    static IEnumerator YieldThenMark(Sequencer s, object value)
    {
        s.Mark("begin");
        yield return value;
        s.Mark("end");
    }

    [Theory]
    [InlineData(1, "Int32")]
    [InlineData("wait", "String")]
    [InlineData(0.5f, "Single")]
    public void Yield_ValueTheSchedulerDoesNotKnow_IsLoggedAndWaitsOneFrame(object value, string typeName)
    {
        var host = Probe.Fresh();
        var errors = new List<string>();
        // Kept in a variable so that the same delegate can be removed below.
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        Log.Message += listen;
        try
        {
            var s = Run(x => YieldThenMark(x, value));
            host.RunFrames(2);
            Assert.Equal(new[] { "begin@1", "end@2" }, s.Steps);
        }
        finally
        {
            Log.Message -= listen;
        }
        // Comparing the whole list also proves the error is logged just once; the quoted object
        // name is Run's default.
        Assert.Equal([$"Sequencer on 'Sequencer': a sequence yielded {typeName}, which is not a wait (yield null, a Wait, a Coroutine or an IEnumerator); it waits one frame"], errors);
    }
}
