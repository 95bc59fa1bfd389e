/*
 * Checks the steering handle by feeding scripted pointer positions to a RunnerFixture and reading
 * the handle's x, and in the last test the runner and camera that follow it. Drag presses and
 * moves the pointer but never lifts it, so a test can carry on the same drag afterwards. The
 * handle moves only while the game is playing.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

public class SteeringTests
{
    static void Drag(RunnerFixture f, float fromX, float toX, int steps)
    {
        // The press gets a frame of its own, so the moves that follow are measured from fromX. The
        // last step lands exactly on toX.
        f.Input.PointerDown(fromX, 480);
        f.Host.RunFrame();
        for (int i = 1; i <= steps; i++)
        {
            f.Input.Pointer = new(fromX + (toX - fromX) * i / steps, 480);
            f.Host.RunFrame();
        }
    }

    [Theory]
    [InlineData(4000f, 5f)]
    [InlineData(-4000f, -5f)]
    public void Update_DragFarToOneSide_StopsAtFive(float toX, float limit)
    {
        var f = new RunnerFixture();
        f.Play();
        Drag(f, 270, toX, 20);
        Assert.Equal(limit, f.Handle.Transform.Position.X, 4);
    }

    [Fact]
    public void Update_DragBackAfterClamp_MovesAtOnce()
    {
        var f = new RunnerFixture();
        f.Play();
        Drag(f, 270, 4000, 20);
        // Only 40 pixels back from 4000: if the overshoot past the limit were stored, the handle
        // would still sit at 5.
        f.Input.Pointer = new(3960, 480);
        f.Host.RunFrame();
        Assert.True(f.Handle.Transform.Position.X < 5f - 0.01f);
    }

    [Fact]
    public void Update_DragRight_MovesHandleRightBySensitivity()
    {
        var f = new RunnerFixture();
        f.Play();
        float start = f.Handle.Transform.Position.X;
        Drag(f, 270, 275, 1);
        float low = f.Handle.Transform.Position.X - start;
        // A new fixture places its handle afresh, so the start is read again. The five-pixel drag
        // keeps both runs clear of the limit, which would hide the doubling.
        var g = new RunnerFixture();
        Data.Sensivity.Set(6f);
        g.Play();
        start = g.Handle.Transform.Position.X;
        Drag(g, 270, 275, 1);
        float high = g.Handle.Transform.Position.X - start;
        Assert.True(low > 0f);
        Assert.Equal(2f * low, high, 3);
    }

    [Fact]
    public void Update_NotPlaying_HandleStays()
    {
        var f = new RunnerFixture();
        f.Host.RunFrame();
        float start = f.Handle.Transform.Position.X;
        Drag(f, 270, 400, 4);
        Assert.Equal(start, f.Handle.Transform.Position.X);
    }

    [Fact]
    public void RigMove_HandleOffCentre_PullsRunnerTowardItsLane()
    {
        var f = new RunnerFixture();
        f.Play();
        Drag(f, 270, 4000, 10);
        f.RunSeconds(3f);
        Assert.Equal(5f, f.Player.Transform.Position.X, 0);
        // The look-at point settles at 0.12 of the handle's x, here 0.6.
        Assert.Equal(5f, f.CamFollower.Transform.GetChild(0).LocalPosition.X / 0.12f, 3);
    }
}
