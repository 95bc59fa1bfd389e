using Xunit;

namespace DashDerby.Engine.Tests.Animation;

// A set readied before its swap must play exactly as one swapped in cold.
public class AnimatorPrepareTests
{
    static AnimatorController Run() => new AnimatorController("Run")
        .AddState("Run", TestFigure.Swing("run", 0.6f, TestFigure.Leg));

    static AnimatorController Jump(string method) => new AnimatorController("Jump")
        .AddState(new AnimatorState("Jump", TestFigure.Shot("jump", 0.4f, TestFigure.Leg, 40f).AddEvent(0.5f, method)) { Next = "Ride" })
        .AddState("Ride", TestFigure.Hold("ride", TestFigure.Leg, 70f));

    // What a figure heard and where its leg was over a second after swapping to the jump.
    static (List<string> Calls, List<int> Frames, List<float> Legs, List<string> Warnings) Swap(bool prepared, string method)
    {
        var figure = TestFigure.Start(Run());
        var jump = Jump(method);
        if (prepared) figure.Animator.Prepare(jump);
        figure.Host.RunFrames(10);
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        Log.Message += listen;
        var legs = new List<float>();
        try
        {
            figure.Animator.Controller = jump;
            for (int i = 0; i < 60; i++)
            {
                figure.Host.RunFrame();
                legs.Add(MathF.Round(figure.Angle(TestFigure.Leg), 3));
            }
        }
        finally
        {
            Log.Message -= listen;
        }
        Assert.Equal("Ride", figure.Animator.CurrentState);
        return (figure.Recorder.Calls, figure.Recorder.Frames, legs, warnings);
    }

    [Theory]
    [InlineData("Seat")]   // a receiver: found while readying
    [InlineData("Kick")]   // none: still warned about when the event fires
    public void Prepare_ThenSwap_PlaysAndFiresAsASwapWithoutIt(string method)
    {
        var cold = Swap(prepared: false, method);
        var ready = Swap(prepared: true, method);

        Assert.Equal(cold.Calls, ready.Calls);
        Assert.Equal(cold.Frames, ready.Frames);
        Assert.Equal(cold.Legs, ready.Legs);
        Assert.Equal(cold.Warnings, ready.Warnings);
        Assert.Equal(method == "Seat" ? 1 : 0, ready.Calls.Count);
        Assert.Equal(method == "Seat" ? 0 : 1, ready.Warnings.Count);
    }
}
