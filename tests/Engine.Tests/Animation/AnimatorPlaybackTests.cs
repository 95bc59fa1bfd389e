/*
 * Exercises how an Animator plays its clips: fades, cycle phase, timed events, follow-on states,
 * controller swaps and direct Play calls. Each test builds a small controller, starts a TestFigure
 * on it, sets parameters and steps the host by whole frames of 1/60 s. Outcomes are read back as
 * the leg's angle, the current state's name and the calls noted by the figure's EventRecorder.
 * Most tests run one frame before changing anything, because the first frame enters its state
 * without a fade.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    static AnimatorController TwoHolds(float fade) => new AnimatorController("Holds")
        .AddState("Low", TestFigure.Hold("low", TestFigure.Leg, 0f))
        .AddState(new AnimatorState("High", TestFigure.Hold("high", TestFigure.Leg, 90f)) { FadeIn = fade })
        .AddRule("High", AnimatorCondition.IsTrue("Up"));

    [Theory]
    [InlineData(1f, 6, 45f)]    // 0.1 s of a 0.2 s fade: half-way
    [InlineData(2f, 3, 45f)]    // double speed: half-way in half the frames
    [InlineData(1f, 12, 90f)]   // fade done
    [InlineData(1f, 30, 90f)]
    public void Step_StateChange_CrossFadesEachJointOverTheFade(float speed, int frames, float expectedDegrees)
    {
        var figure = TestFigure.Start(TwoHolds(0.2f));
        figure.Animator.Speed = speed;
        // Low has to be entered before Up is set; otherwise High would be the first state and
        // would snap to 90° with no fade to measure.
        figure.Host.RunFrame();
        Assert.Equal(0f, figure.Angle(TestFigure.Leg), 0.01f);

        figure.Animator.SetBool("Up", true);
        figure.Host.RunFrames(frames);

        Assert.Equal(expectedDegrees, figure.Angle(TestFigure.Leg), 0.5f);
    }

    [Fact]
    public void Step_FirstFrame_SnapsToTheChosenStateWithoutFade()
    {
        var figure = TestFigure.Start(TwoHolds(0.2f));
        figure.Animator.SetBool("Up", true);

        figure.Host.RunFrame();

        // After one frame a 0.2 s fade would be only a twelfth done, so a full 90° shows that no
        // fade ran.
        Assert.Equal(90f, figure.Angle(TestFigure.Leg), 0.01f);
    }

    [Fact]
    public void Step_Cycle_PhaseAdvancesByFrameTimeTimesSpeedOverLengthAndWraps()
    {
        var cycle = new AnimatorController("Cycle").AddState("Run", TestFigure.Swing("run", 0.5f, TestFigure.Leg));
        var figure = TestFigure.Start(cycle);
        figure.Animator.Speed = 1.5f;

        figure.Host.RunFrames(25); // 25/60 s × 1.5 / 0.5 s = 1.25 cycles

        Assert.Equal(0.25f, figure.Animator.NormalizedTime, 0.001f);
        Assert.Equal(30f, figure.Angle(TestFigure.Leg), 0.1f); // the swing's peak at a quarter cycle
    }

    /// <summary>
    /// The events are added out of time order (0.7, 0.2, 1) on purpose, since the test expects them
    /// by time. The one at 1 sits on the clip's very end and must still fire before Next leads on
    /// to Seated.
    /// </summary>
    static AnimatorController JumpOn(float length) => new AnimatorController("Jump")
        .AddState("Stand", TestFigure.Hold("stand", TestFigure.Leg, 0f))
        .AddState(new AnimatorState("JumpOn", TestFigure.Shot("jump on", length, TestFigure.Leg, 40f)
            .AddEvent(0.7f, "Seat").AddEvent(0.2f, "Splash", "left").AddEvent(1f, "Change", 5)) { Next = "Seated" })
        .AddState("Seated", TestFigure.Hold("seated", TestFigure.Leg, 70f))
        .AddRule("JumpOn", AnimatorCondition.IntEquals("JumpType", 1));

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]    // events come twice as soon
    [InlineData(1f, 0.5f)]
    public void Step_OneShot_FiresEachEventOnceAtItsTimeThenFollowsOn(float speed, float length)
    {
        var figure = TestFigure.Start(JumpOn(length));
        figure.Animator.Speed = speed;
        figure.Host.RunFrame();
        // The parameter is set between frames, so the one-shot is entered in the next frame to
        // run.
        int entered = Time.FrameCount + 1;

        figure.Animator.SetInteger("JumpType", 1); // and it stays 1
        // This is 4 s, far longer than the longest case, so a rule that restarted the jump while
        // JumpType stays 1 would add extra calls.
        figure.Host.RunFrames(240);

        Assert.Equal(new[] { "Splash left", "Seat", "Change 5" }, figure.Recorder.Calls);
        int seatFrame = figure.Recorder.Frames[1] - entered + 1; // frames of the one-shot up to and including the call
        // The event must come in the first frame whose clip time reaches 0.7, so it may be late by
        // one frame's step at most; 1e-4 absorbs rounding. At speed 1 and length 1 the step is
        // 1/60, giving 0.7 to about 0.717, and frame 42 lands on 42/60 = 0.7. At speed 2 the step
        // doubles and frame 21 gets there.
        Assert.InRange(seatFrame * speed / 60f / length, 0.7f, 0.7f + speed / 60f / length + 1e-4f);
        Assert.InRange(figure.Recorder.ClipTimes[1], 0.7f, 0.7f + speed / 60f / length + 1e-4f);
        Assert.Equal("Seated", figure.Animator.CurrentState);
    }

    [Fact]
    public void Controller_Swapped_KeepsParametersAndTakesTheNewSetsChoice()
    {
        var run = new AnimatorController("Run")
            .AddState("Run", TestFigure.Swing("run", 0.6f, TestFigure.Leg))
            .AddState("Sprint", TestFigure.Hold("sprint", TestFigure.Leg, 20f))
            .AddRule("Sprint", AnimatorCondition.IntEquals("State", 4));
        var jump = JumpOn(0.5f);
        var figure = TestFigure.Start(run);
        figure.Animator.SetInteger("State", 4);
        // No rule of the run controller tests JumpType, yet the value must be kept, because the
        // jump controller's rule relies on it after the swap.
        figure.Animator.SetInteger("JumpType", 1);
        figure.Host.RunFrame();
        Assert.Equal("Sprint", figure.Animator.CurrentState);

        figure.Animator.Controller = jump;
        // One second covers the 0.5 s jump and leaves another 0.5 s for the figure to settle in
        // Seated.
        figure.Host.RunFrames(60);
        Assert.Equal("Seated", figure.Animator.CurrentState);
        Assert.Single(figure.Recorder.Calls, "Seat");

        figure.Animator.Controller = run;
        // State is still 4 from before the first swap, so the Sprint rule holds without being set
        // again.
        figure.Host.RunFrames(2);
        Assert.Equal("Sprint", figure.Animator.CurrentState);
        Assert.Equal(4, figure.Animator.GetInteger("State"));
        Assert.InRange(figure.Angle(TestFigure.Leg), 20.5f, 69.5f); // fading from seated (70°) to sprint (20°), not snapped
    }

    [Fact]
    public void Play_StateName_SwitchesAtOnceAndRulesResumeOnTheirNextChange()
    {
        var figure = TestFigure.Start(TwoHolds(0.2f));
        figure.Host.RunFrame();

        figure.Animator.Play("High");
        figure.Host.RunFrame();
        Assert.Equal("High", figure.Animator.CurrentState);
        // High has a 0.2 s FadeIn, so reaching 90° after one frame shows that Play skips the fade.
        Assert.Equal(90f, figure.Angle(TestFigure.Leg), 0.01f);
        figure.Animator.Play("Low");
        figure.Host.RunFrames(3);
        Assert.Equal("Low", figure.Animator.CurrentState); // the rules' choice has not changed

        figure.Animator.SetBool("Up", true);
        figure.Host.RunFrame();
        Assert.Equal("High", figure.Animator.CurrentState);
    }

    [Fact]
    public void Play_UnknownState_WarnsAndKeepsPlaying()
    {
        var figure = TestFigure.Start(TwoHolds(0.2f));
        figure.Host.RunFrame();
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        Log.Message += listen;
        try
        {
            figure.Animator.Play("Moonwalk");
        }
        finally
        {
            // Log.Message is static, so the listener is removed even if Play throws; left in place
            // it would go on collecting messages from other tests.
            Log.Message -= listen;
        }

        Assert.Equal("Low", figure.Animator.CurrentState);
        Assert.Equal(["Animator on 'Figure': no state \"Moonwalk\" in controller 'Holds'."], warnings);
    }

    [Fact]
    public void Step_EventHandlerPlaysAnotherState_LaterEventsOfTheOldClipDoNotFire()
    {
        // Both events sit at 0.1, so they fall due in the same frame, about 0.05 s in. SwapTo was
        // added first and calls Play from inside the handler, after which Seat belongs to a clip
        // that is no longer playing.
        var set = new AnimatorController("Chain")
            .AddState(new AnimatorState("First", TestFigure.Shot("first", 0.5f, TestFigure.Leg, 10f)
                .AddEvent(0.1f, "SwapTo", "Second").AddEvent(0.1f, "Seat")))
            .AddState("Second", TestFigure.Hold("second", TestFigure.Leg, 50f));
        var figure = TestFigure.Start(set);

        figure.Host.RunFrames(60);

        // SwapTo does not note itself in the recorder, so an empty list means exactly that Seat
        // never arrived.
        Assert.Empty(figure.Recorder.Calls);
        Assert.Equal("Second", figure.Animator.CurrentState);
    }
}
