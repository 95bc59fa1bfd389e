using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Camera;

// The race view on the real "Main" scene: wherever the player steers, their own runner stays
// on screen with room around it.
public class RaceCameraTests
{
    const float Margin = 0.08f;

    [Theory]
    [InlineData(1, +1)]
    [InlineData(1, -1)]
    [InlineData(2, +1)]
    [InlineData(3, -1)]
    public void HardDragToAKerb_KeepsTheRunnerInsideTheFrame(int level, int side)
    {
        var input = new ScriptedInput();
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = input });
        Data.Level.Set(level);
        host.RunFrames(20);
        A.GC.Play();
        host.RunFrames(2);

        // A long drag to one side and held there, then all the way across to the other.
        input.PointerDown(Screen.Width / 2f, 300f);
        host.RunFrames(1);
        for (int i = 1; i <= 6; i++) { input.Pointer = new Vector2(Screen.Width / 2f + side * 90f * i, 300f); host.RunFrames(1); }
        float worst = CheckFramesFor(host, seconds: 6f);
        for (int i = 1; i <= 12; i++) { input.Pointer = new Vector2(Screen.Width / 2f + side * (540f - 90f * i), 300f); host.RunFrames(1); }
        worst = MathF.Min(worst, CheckFramesFor(host, seconds: 6f));
        input.PointerUp();

        Assert.True(MathF.Abs(A.Player!.SteeringX) > 4f, $"the drag should reach a kerb, steering is {A.Player.SteeringX}");
        Assert.True(worst >= Margin, $"the runner came within {worst:0.000} of the frame's width of an edge");
    }

    // Runs the frames and returns the smallest distance, as a share of the screen width, between
    // the runner's body and the nearer side of the frame (after the first half second of settling).
    static float CheckFramesFor(GameHost host, float seconds)
    {
        float worst = 1f;
        int frames = (int)(seconds * 60);
        for (int f = 0; f < frames; f++)
        {
            host.RunFrames(1);
            if (f < 30 || GameController.State != GameState.Playing) continue;
            var cam = Engine.Camera.Main!;
            var runner = A.Player!.Transform;
            foreach (var point in new[] { runner.Position + Vector3.UnitY * 0.9f, runner.Position - runner.Right * 0.4f, runner.Position + runner.Right * 0.4f })
            {
                var s = cam.WorldToViewportPoint(point);
                Assert.True(s.Z > 0f, "the runner is behind the camera");
                worst = MathF.Min(worst, MathF.Min(s.X, 1f - s.X));
            }
        }
        return worst;
    }
}
