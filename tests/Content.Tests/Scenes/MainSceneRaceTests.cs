/*
 * Boots into the real scene at a chosen level, starts the race directly with A.GC.Play and lets it
 * run. The first test projects each racer onto the level's path, which gives the track height and
 * the centre line to measure from. The second sets the runner's speed by hand and reads which
 * animation state follows.
 */
using DashDerby.Content.Levels;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The real "Main" scene on the real levels: the field, the track underfoot, progress.
public class MainSceneRaceTests
{
    static GameHost BootIntoMain(int level)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f });
        Data.Level.Set(level);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Race_TwentyRacersRunTheLevel_OnTheTrack_AndTheRunnerGainsGround(int level)
    {
        var host = BootIntoMain(level);
        Assert.Equal(level - 1, A.LS.levelIndex);
        Assert.Equal(20, A.Characters.Count);
        Assert.Single(A.Characters.OfType<Player>());
        A.GC.Play();
        host.RunFrames(2);
        var runnerCell = A.Player!.GetComponent<leaderboardCell>()!;
        double start = runnerCell.percent;

        host.RunFrames(600);

        Assert.Equal(GameState.Playing, GameController.State);
        // Percent is a share of the way: a runner that starts at 0.01 must be past 0.06 after the
        // 600 frames.
        Assert.True(runnerCell.percent > start + 0.05, $"runner went from {start} to {runnerCell.percent}");
        var path = A.Player.splineComputer!;
        foreach (var racer in A.Characters)
        {
            var p = racer.Transform.Position;
            var onPath = path.Project(p);
            Assert.True(p.Y > onPath.Position.Y - 1f, $"{racer.Name} at {p} is below the track at {onPath.Position}");
            Assert.True(MathF.Abs(Vector3Right(onPath, p)) < LevelBuilder.RoadHalfWidth, $"{racer.Name} at {p} is off the road");
        }
    }

    /// <summary>
    /// The signed distance from the centre line along the track's right direction. Offsets along
    /// the track or in height drop out, and the caller takes the absolute value to cover both
    /// sides.
    /// </summary>
    static float Vector3Right(SplineSample s, System.Numerics.Vector3 p) => System.Numerics.Vector3.Dot(p - s.Position, s.Right);

    [Fact]
    public void Racers_AnimateByTheirSpeedBand()
    {
        var host = BootIntoMain(1);
        var runner = A.Player!;
        Assert.Equal("Stand", runner.animator!.CurrentState);
        A.GC.Play();
        host.RunFrames(30);
        Assert.Equal("Walk", runner.animator.CurrentState);
        // Set once and not held, so the speed must still lie in the same band 30 frames later.
        runner.curSpeed = 20f;
        host.RunFrames(30);
        Assert.Equal("Run", runner.animator.CurrentState);
        runner.curSpeed = 40f;
        host.RunFrames(30);
        Assert.Equal("Sprint", runner.animator.CurrentState);
        Assert.Equal(2.2f, runner.animator.Speed, 3);
        // The bot's speed is left to the game, so either of two states is accepted.
        var bot = A.Characters.OfType<Bot>().First();
        Assert.Contains(bot.animator!.CurrentState, new[] { "Jog", "Run" });
    }
}
