/*
 * Plays one script of starts and owner switches twice, once with a fresh iterator per start and
 * once through a single RepeatedSequence, and requires equal traces. Run does one pass: it resets
 * the host, lets a Driver act out the script frame by frame on a Target, and returns the steps the
 * Target noted with their frames. A separate test checks that a later start reuses the ended run
 * without allocating.
 */
using DashDerby.Tests.Shared;
using System.Collections;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

// A repeated sequence must run exactly as a fresh iterator with the same steps would, however
// its starts fall: one after another (a reused run), overlapping (runs side by side), or after
// its owner was switched off mid-wait.
public class RepeatedSequenceTests
{
    /// <summary>
    /// Lasts six frames at the host's default step, so a start on frame 2 marks its last step on
    /// frame 8.
    /// </summary>
    static readonly Wait Pause = Wait.Seconds(0.1f);

    sealed class Target : Behaviour
    {
        public readonly List<string> Steps = new();
        public void Mark(string step) => Steps.Add($"{step}@{Time.FrameCount}");
    }

    /// <summary>On the given frames: 's' starts the sequence on the target (named by the frame), 'off'/'on' switch the target.</summary>
    sealed class Driver : Behaviour
    {
        public Target Owner = null!;
        public Dictionary<int, string> Script = new();
        public Action<Target, string> StartOn = null!;
        protected internal override void Update()
        {
            if (!Script.TryGetValue(Time.FrameCount, out var what)) return;
            if (what == "off") Owner.SceneObject.SetActive(false);
            else if (what == "on") Owner.SceneObject.SetActive(true);
            else StartOn(Owner, "s" + Time.FrameCount);
        }
    }

    static IEnumerator Iterator(Target t, string name)
    {
        t.Mark("first " + name);
        yield return Pause;
        t.Mark("last " + name);
    }

    static List<string> Run(Dictionary<int, string> script, bool repeated)
    {
        var host = Probe.Fresh();
        var target = new SceneObject("Target").AddComponent<Target>();
        var driver = new SceneObject("Driver").AddComponent<Driver>();
        driver.Owner = target;
        driver.Script = script;
        // Owner and name travel as the state given to Start, so one sequence can serve overlapping
        // runs. The delegates and the wait must mirror Iterator step for step, or the comparison
        // proves nothing.
        var sequence = new RepeatedSequence<(Target Owner, string Name)>(s => s.Owner.Mark("first " + s.Name), Pause, s => s.Owner.Mark("last " + s.Name));
        driver.StartOn = repeated
            ? (t, n) => sequence.Start(t, (t, n))
            : (t, n) => t.StartCoroutine(Iterator(t, n));
        host.RunFrames(40);
        return target.Steps;
    }

    /// <summary>
    /// Frames and actions pair up by index, and a frame may appear only once because it becomes a
    /// dictionary key. Starts on 2, 4 and 5 overlap; 'off' on 4 cuts off the run due to end on 8.
    /// </summary>
    public static TheoryData<string, int[], string[]> Schedules => new()
    {
        { "once", [2], ["s"] },
        { "one after another", [2, 12, 25], ["s", "s", "s"] },
        { "overlapping", [2, 4, 5], ["s", "s", "s"] },
        { "switched off mid-wait, then again", [2, 4, 6, 8], ["s", "off", "on", "s"] },
        { "restarted on the frame it ends", [2, 8, 9], ["s", "s", "s"] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Start_AnySchedule_SameStepsOnTheSameFramesAsFreshIterators(string schedule, int[] frames, string[] actions)
    {
        var script = frames.Zip(actions).ToDictionary(p => p.First, p => p.Second);
        var fresh = Run(script, repeated: false);
        var reused = Run(script, repeated: true);

        // Two empty traces would compare equal, so the first must hold steps.
        Assert.NotEmpty(fresh);
        Assert.True(fresh.SequenceEqual(reused), $"{schedule}: fresh [{string.Join(", ", fresh)}] reused [{string.Join(", ", reused)}]");
    }

    [Fact]
    public void Start_AfterTheLastRunEnded_AllocatesNothing()
    {
        var host = Probe.Fresh();
        var target = new SceneObject("Target").AddComponent<Target>();
        var sequence = new RepeatedSequence<Target>(static _ => { }, Pause, static _ => { });
        host.RunFrame();
        sequence.Start(target, target);
        host.RunFrames(10); // every method compiled, the scheduler's lists at their size

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                var run = sequence.Start(target, target);
                // Ten frames outlast the six-frame wait, so each run has ended before the next
                // start.
                host.RunFrames(10);
                Assert.True(run.IsDone);
            }
        }));
    }
}
