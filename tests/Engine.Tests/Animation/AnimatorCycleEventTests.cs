/*
 * Checks when an Animator fires the events of a looping clip, what it logs when nothing receives
 * them, and that a copied figure moves its own joints. Each test starts a TestFigure with the
 * one-state Swim controller, runs the host for a number of frames, then reads recorded calls,
 * warnings or joint angles.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Animation;

public class AnimatorCycleEventTests
{
    /// <summary>
    /// Event times are fractions of the cycle: in this 0.5 s clip, 0.5 falls at 0.25 s.
    /// </summary>
    static AnimatorController Swim(string method) => new AnimatorController("Swim")
        .AddState("Crawl", TestFigure.Swing("crawl", 0.5f, TestFigure.Arm).AddEvent(0f, method, "left").AddEvent(0.5f, method, "right"));

    /// <summary>
    /// At 60 frames a second and speed 1 a cycle takes 30 frames. The counts stay a frame off each
    /// boundary, so rounding cannot decide a case.
    /// </summary>
    [Theory]
    [InlineData(1f, 59, 4)]   // just short of two cycles: two strokes each
    [InlineData(2f, 59, 8)]
    [InlineData(1f, 61, 5)]   // past the second wrap: the next cycle's first stroke
    [InlineData(1f, 14, 1)]   // the stroke at 0 fires on entry; the one at 0.5 is due at 0.25 s
    [InlineData(1f, 16, 2)]
    public void Step_CycleEvents_FireOncePerCycleAcrossTheWrap(float speed, int frames, int expectedCalls)
    {
        var figure = TestFigure.Start(Swim("Splash"));
        figure.Animator.Speed = speed;

        figure.Host.RunFrames(frames);

        Assert.Equal(expectedCalls, figure.Recorder.Calls.Count);
        for (int i = 0; i < expectedCalls; i++) Assert.Equal(i % 2 == 0 ? "Splash left" : "Splash right", figure.Recorder.Calls[i]);
    }

    [Fact]
    public void Step_EventWithoutReceiver_WarnsOnceAndPlaysOn()
    {
        var figure = TestFigure.Start(Swim("Kick"));
        var warnings = new List<string>();
        // Kept in a variable so that the finally block removes this same delegate; left on the
        // static event, it would go on hearing other tests.
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        Log.Message += listen;
        try
        {
            figure.Host.RunFrames(60);
        }
        finally
        {
            Log.Message -= listen;
        }

        Assert.Equal(2, warnings.Count); // one per event, not one per call
        Assert.Contains("no behaviour of the object has a method Kick(string) for the event of clip 'crawl'", warnings[0]);
        Assert.Equal("Crawl", figure.Animator.CurrentState);
    }

    [Fact]
    public void Instantiate_TemplateFigure_CopyPosesItsOwnJoints()
    {
        var figure = TestFigure.Start(Swim("Splash"));
        // Switched off before a frame runs, the template must stay at angle 0 while the copy
        // moves.
        figure.Animator.SceneObject.SetActive(false);
        var copy = SceneObject.Instantiate(figure.Animator.SceneObject);
        copy.SetActive(true);

        figure.Host.RunFrames(8); // a quarter cycle less a frame: the arm swings toward +30°

        var rig = copy.GetComponent<AnimationRig>()!;
        // A rig still pointing at the template's joints would pose the wrong figure.
        Assert.Same(copy.Transform.GetChild(0), rig.Joints[TestFigure.Hips]);
        Assert.Same(rig, copy.GetComponent<Animator>()!.Rig);
        Assert.True(TestFigure.AngleOf(rig.Joints[TestFigure.Arm]!.LocalRotation) > 20f);
        Assert.Equal(0f, figure.Angle(TestFigure.Arm), 0.001f);
        Assert.Equal(new[] { "Splash left" }, copy.GetComponent<EventRecorder>()!.Calls);
    }
}
