/*
 * Checks that an upper-body state plays over the base layer and gives the arm back when its clip
 * ends. Each test starts a figure on the RunAndSlap controller, lets one frame settle the base
 * pose, then drives the rSlap flag and steps frames. Results are read as joint angles and through
 * UpperBodyState, which is null again once the slap is over.
 */
using Xunit;

namespace DashDerby.Engine.Tests.Animation;

public class AnimatorLayerTests
{
    static AnimatorController RunAndSlap() => new AnimatorController("Run")
        .AddState("Run", new AnimationClip("run", AnimationClipKind.Hold, 1f, (_, _, pose) =>
        {
            pose.SetEuler(TestFigure.Leg, 25f);
            pose.SetEuler(TestFigure.Arm, -15f);
        }))
        .AddState(new AnimatorState("SlapRight", TestFigure.Shot("slap", 0.5f, TestFigure.Arm, 100f)) { Layer = AnimatorLayer.UpperBody, FadeIn = 0.1f })
        .AddRule("SlapRight", AnimatorCondition.IsTrue("rSlap"));

    [Fact]
    public void Step_UpperBodyState_PosesOnlyUpperBodyJointsOverTheBaseLayer()
    {
        var figure = TestFigure.Start(RunAndSlap());
        figure.Host.RunFrame();

        figure.Animator.SetBool("rSlap", true);
        // Twelve frames are 0.2 s: past the 0.1 s fade but inside the 0.5 s clip, so the arm shows
        // the full 100°.
        figure.Host.RunFrames(12);

        Assert.Equal("SlapRight", figure.Animator.UpperBodyState);
        Assert.Equal(100f, figure.Angle(TestFigure.Arm), 0.01f);
        Assert.Equal(25f, figure.Angle(TestFigure.Leg), 0.01f);
    }

    [Fact]
    public void Step_UpperBodyOneShotEnds_FadesBackToTheBasePoseAndDoesNotRepeat()
    {
        var figure = TestFigure.Start(RunAndSlap());
        figure.Host.RunFrame();

        figure.Animator.SetBool("rSlap", true); // stays true: one slap, not a loop
        figure.Host.RunFrames(60);

        Assert.Null(figure.Animator.UpperBodyState);
        Assert.Equal(-15f, figure.Angle(TestFigure.Arm), 0.01f);

        // The rule must be seen not holding for a frame before it can start the slap again.
        figure.Animator.SetBool("rSlap", false);
        figure.Host.RunFrame();
        figure.Animator.SetBool("rSlap", true);
        figure.Host.RunFrame();
        Assert.Equal("SlapRight", figure.Animator.UpperBodyState);
    }
}
