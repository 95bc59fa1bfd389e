/*
 * Checks how an animator chooses its state from parameters, triggers and an ordered rule list.
 * Each test builds a fresh figure on a new host, mostly with the controller from Running, writes
 * parameters, runs frames and then reads the current state. The event recorder counts how often
 * the hit clip played, and the leg angle tells which pose is really shown. The last two tests
 * cover refused input: a write of the wrong type and a rule for a state that does not exist.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Animation;

public class AnimatorRuleTests
{
    /// <summary>
    /// The order of the AddRule calls is the priority, so Die beats Hit, Hit beats Swim, and Swim
    /// beats the State rules. Idle is added first and has no rule, which makes it the default. Die
    /// and Dead turn ExitByRules off, so Die leaves only through Next and Dead stays. Hit fires
    /// "Seat" at time 0, so each play leaves one recorded call.
    /// </summary>
    static AnimatorController Running() => new AnimatorController("Run")
        .AddState("Idle", TestFigure.Hold("idle", TestFigure.Leg, 0f))
        .AddState("Slow", TestFigure.Hold("slow", TestFigure.Leg, 10f))
        .AddState("Run", TestFigure.Swing("run", 0.6f, TestFigure.Leg))
        .AddState("Sprint", TestFigure.Swing("sprint", 0.4f, TestFigure.Leg))
        .AddState("Swim", TestFigure.Hold("swim", TestFigure.Leg, 80f))
        .AddState(new AnimatorState("Hit", TestFigure.Shot("hit", 0.3f, TestFigure.Leg, -20f).AddEvent(0f, "Seat")))
        .AddState(new AnimatorState("Die", TestFigure.Shot("die", 0.5f, TestFigure.Leg, 60f)) { Next = "Dead", ExitByRules = false })
        .AddState(new AnimatorState("Dead", TestFigure.Hold("dead", TestFigure.Leg, 90f)) { ExitByRules = false })
        .AddRule("Die", AnimatorCondition.Trigger("Die"))
        .AddRule("Hit", AnimatorCondition.Trigger("Hit"))
        .AddRule("Swim", AnimatorCondition.IsTrue("Swimming"))
        .AddRule("Slow", AnimatorCondition.IntEquals("State", 1))
        .AddRule("Run", AnimatorCondition.IntEquals("State", 3))
        .AddRule("Sprint", AnimatorCondition.IntEquals("State", 4));

    [Theory]
    [InlineData(0, false, "Idle")]    // no rule holds: the default state
    [InlineData(1, false, "Slow")]
    [InlineData(3, false, "Run")]
    [InlineData(4, false, "Sprint")]
    [InlineData(4, true, "Swim")]     // earlier rules win
    [InlineData(500, false, "Idle")]
    public void Step_Parameters_FirstHoldingRulePicksTheState(int state, bool swimming, string expected)
    {
        var figure = TestFigure.Start(Running());
        figure.Animator.SetInteger("State", state);
        figure.Animator.SetBool("Swimming", swimming);

        figure.Host.RunFrame();

        Assert.Equal(expected, figure.Animator.CurrentState);
    }

    /// <summary>
    /// State 0 matches no rule. A fresh figure would show Idle for it, but one already in Sprint
    /// stays there, because only a rule that holds moves it.
    /// </summary>
    [Fact]
    public void Step_RuleStopsHolding_BaseLayerKeepsItsState()
    {
        var figure = TestFigure.Start(Running());
        figure.Animator.SetInteger("State", 4);
        figure.Host.RunFrame();

        figure.Animator.SetInteger("State", 0);
        figure.Host.RunFrames(5);

        Assert.Equal("Sprint", figure.Animator.CurrentState);
    }

    // Frame by frame: the writes made before the frame ("State=3", "Swimming=1", "Hit"), then the
    // state the frame leaves. The rules are tested again only after a value changed, so values
    // written again unchanged, changed and changed back, and a one-shot ending must all be seen.
    [Theory]
    [InlineData("State=3|Run State=3|Run State=3|Run State=4|Sprint")]
    [InlineData("State=3|Run State=4,State=3|Run State=1|Slow")]
    [InlineData("State=3|Run Swimming=1|Swim Swimming=0|Run Swimming=1,Swimming=0|Run")]
    [InlineData("State=3|Run Hit|Hit -|Hit -|Hit State=1|Slow Hit|Hit")]
    public void Step_ParameterWritesOverFrames_StateFollowsEveryChange(string frames)
    {
        var figure = TestFigure.Start(Running());
        foreach (var frame in frames.Split(' '))
        {
            // A frame without "|" gives a null expectation and runs unchecked. In
            // "State=4,State=3|Run" both writes land before the one frame, so only the last value
            // counts.
            var (writes, expected) = (frame.Split('|')[0], frame.Split('|').ElementAtOrDefault(1));
            foreach (var write in writes.Split(','))
            {
                if (write == "-") continue;
                var parts = write.Split('=');
                // A bare name is a trigger; with "=", Swimming is written as a bool and anything
                // else as an integer.
                if (parts.Length == 1) figure.Animator.SetTrigger(parts[0]);
                else if (parts[0] == "Swimming") figure.Animator.SetBool(parts[0], parts[1] == "1");
                else figure.Animator.SetInteger(parts[0], int.Parse(parts[1]));
            }
            figure.Host.RunFrame();
            // The frame text sits on both sides so that a failure names the step that went wrong.
            if (expected is not null) Assert.Equal((frame, expected), (frame, figure.Animator.CurrentState));
        }
    }

    [Fact]
    public void SetTrigger_Once_PlaysOnceAndIsConsumed()
    {
        var figure = TestFigure.Start(Running());
        figure.Animator.SetInteger("State", 3);
        figure.Host.RunFrame();

        figure.Animator.SetTrigger("Hit");
        figure.Host.RunFrame();
        Assert.Equal("Hit", figure.Animator.CurrentState);
        Assert.False(figure.Animator.IsTriggerSet("Hit"));
        // State is still 3, so the Run rule holds all this time, yet it must not pull the figure
        // out of Hit.
        figure.Host.RunFrames(60);

        Assert.Single(figure.Recorder.Calls);
        Assert.Equal("Hit", figure.Animator.CurrentState); // a finished one-shot without a follow-up holds

        figure.Animator.SetTrigger("Hit");
        figure.Host.RunFrame();
        Assert.Equal(2, figure.Recorder.Calls.Count); // set again, plays again
    }

    [Fact]
    public void SetTrigger_Die_PlaysThenHoldsAndIgnoresLaterRules()
    {
        var figure = TestFigure.Start(Running());
        figure.Animator.SetInteger("State", 3);
        figure.Host.RunFrame();

        figure.Animator.SetTrigger("Die");
        figure.Host.RunFrames(20);
        Assert.Equal("Die", figure.Animator.CurrentState);
        // These frames take the figure past the end of Die into Dead before the new values arrive;
        // by rule order they would otherwise pick Swim.
        figure.Host.RunFrames(40);
        figure.Animator.SetInteger("State", 4);
        figure.Animator.SetBool("Swimming", true);
        figure.Host.RunFrames(30);

        Assert.Equal("Dead", figure.Animator.CurrentState);
        // Swim would hold the leg at 80 degrees, so 90 proves that the pose is Dead's too.
        Assert.Equal(90f, figure.Angle(TestFigure.Leg), 0.01f);
    }

    [Fact]
    public void SetTrigger_NoRuleTestsIt_StaysSetUntilReset()
    {
        var figure = TestFigure.Start(Running());
        figure.Animator.SetTrigger("Unused");
        figure.Host.RunFrames(3);
        Assert.True(figure.Animator.IsTriggerSet("Unused"));

        figure.Animator.ResetTrigger("Unused");

        Assert.False(figure.Animator.IsTriggerSet("Unused"));
    }

    [Fact]
    public void SetBool_OnAnIntegerParameter_IsRefusedWithAWarning()
    {
        var figure = TestFigure.Start(Running());
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        // Log.Message is static, so the listener must come off even when the call throws, or it
        // would hear later tests.
        Log.Message += listen;
        try
        {
            figure.Animator.SetBool("State", true);
        }
        finally
        {
            Log.Message -= listen;
        }

        Assert.Equal(0, figure.Animator.GetInteger("State"));
        Assert.Contains(warnings, w => w.Contains("\"State\" is a Int, not a Bool"));
    }

    [Fact]
    public void Controller_RuleNamesAMissingState_ThrowsNamingSetAndState()
    {
        var broken = new AnimatorController("Broken")
            .AddState("Idle", TestFigure.Hold("idle", 0, 0f))
            .AddRule("Fly", AnimatorCondition.IntEquals("State", 6));

        // Adding the rule does not throw; the error comes when the figure is given the controller.
        var error = Assert.Throws<InvalidOperationException>(() => TestFigure.Start(broken));

        Assert.Contains("'Broken'", error.Message);
        Assert.Contains("\"Fly\"", error.Message);
    }
}
