/*
 * Checks that tweens advance with the frames by scaled time, land exactly on their target and
 * report completion once. The tests start a tween through Tween.MoveY or Tween.Number, step the
 * host, and read the moved object or the values handed to the callback. A tween also depends on
 * its owner, which is the moved object for MoveY and an optional argument for Number, and it dies
 * with that owner without reporting completion.
 */
using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.Behaviours;

public class TweenTests
{
    [Theory]
    [InlineData(0f, 5f, 1f, 60)]
    [InlineData(0.1f, 0.3f, 0.5f, 30)]
    [InlineData(-2.7f, 13.1f, 0.25f, 15)]
    [InlineData(3f, 3f, 0f, 1)]
    public void MoveY_RunsItsDuration_EndsExactlyAtTheTargetAndCompletesOnce(float startY, float endY, float duration, int frames)
    {
        var host = Probe.Fresh();
        var t = new SceneObject("Lift").Transform;
        t.Position = new Vector3(1, startY, 2);
        int completions = 0;
        // NaN equals no target, so the check below fails unless the callback ran; it also shows
        // that the final position is set before the callback.
        float yAtCompletion = float.NaN;
        var tween = Tween.MoveY(t, endY, duration).OnComplete(() => { completions++; yAtCompletion = t.Position.Y; });

        if (frames > 1)
        {
            host.RunFrames(frames - 1);
            Assert.Equal(0, completions);
        }
        host.RunFrame();
        Assert.Equal(1, completions);
        host.RunFrames(30);

        Assert.Equal(1, completions);
        Assert.Equal(endY, yAtCompletion);
        Assert.Equal(endY, t.Position.Y);
        Assert.Equal(1f, t.Position.X);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 100f, 1f)]
    [InlineData(0.1f, 0.3f, 0.5f)]
    [InlineData(1f, -0.7f, 0.3f)]
    [InlineData(1000.3f, 0.0001f, 0.2f)]
    public void Number_RunsToTheEnd_LastValueIsExactlyTheTarget(float from, float to, float duration)
    {
        var host = Probe.Fresh();
        var values = new List<float>();
        int completions = 0;
        Tween.Number(from, to, duration, values.Add).OnComplete(() => completions++);
        host.RunFrames(120);

        Assert.Equal(1, completions);
        Assert.Equal(to, values[^1]);
        // One value arrives per frame and none for the start: 0.3 s gives 18. Rounding absorbs any
        // float error in the product.
        Assert.Equal((int)MathF.Round(duration * 60f), values.Count);
        for (int i = 1; i < values.Count; i++)
            Assert.True(to > from ? values[i] >= values[i - 1] : values[i] <= values[i - 1], "a linear number moves one way");
    }

    [Fact]
    public void Tween_OwnerDestroyed_DiesWithoutCompletion()
    {
        var host = Probe.Fresh();
        var owner = new SceneObject("Counter");
        var lift = new SceneObject("Lift");
        int numberCompletions = 0, moveCompletions = 0, updates = 0;
        var number = Tween.Number(0, 1, 1f, _ => updates++, owner).OnComplete(() => numberCompletions++);
        var move = Tween.MoveY(lift.Transform, 10f, 1f).OnComplete(() => moveCompletions++);
        host.RunFrames(10);
        SceneObject.Destroy(owner);
        SceneObject.Destroy(lift);
        host.RunFrame();
        // Counted only after the destroy frame, since the owner lives until its end and the tween
        // may still update in it.
        int updatesWhenGone = updates;
        host.RunFrames(120);

        Assert.Equal(0, numberCompletions);
        Assert.Equal(0, moveCompletions);
        Assert.Equal(updatesWhenGone, updates);
        Assert.False(number.IsPlaying);
        Assert.False(move.IsPlaying);
        Assert.False(number.IsComplete);
    }

    [Fact]
    public void Tween_TimeScaleZero_Holds()
    {
        var host = Probe.Fresh();
        var values = new List<float>();
        Tween.Number(0, 1, 0.5f, values.Add);
        host.RunFrames(10);
        Time.TimeScale = 0f;
        float held = values[^1];
        host.RunFrames(100);
        Assert.Equal(held, values[^1]);
        // A finished tween would hold its value too, so this makes sure it was stopped midway.
        Assert.True(held < 1f);
    }

    [Fact]
    public void Kill_WithComplete_JumpsToTheEndOnce()
    {
        var host = Probe.Fresh();
        float last = 0f;
        int completions = 0;
        var tween = Tween.Number(0, 8, 1f, v => last = v).OnComplete(() => completions++);
        host.RunFrames(3);
        tween.Kill(complete: true);
        // The second call finds the tween ended and must not complete it again; the 100 frames
        // after it outlast the 60 the tween would have taken.
        tween.Kill(complete: true);
        host.RunFrames(100);

        Assert.Equal(8f, last);
        Assert.Equal(1, completions);
    }
}
