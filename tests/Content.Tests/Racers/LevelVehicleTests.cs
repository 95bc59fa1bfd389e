/*
 * Boots the real game on levels 1 to 3 and rides the runner through the bike stretch and then the
 * boat stretch that the level file placed there. RunThrough moves the runner to just before a
 * trigger instead of racing the whole way, and RunUntil steps frames until a condition holds or
 * its limit is reached. The bike must be left before the boat is tried, because the runner keeps
 * its bike flag in the boat too.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Racers;

// The real levels carry bike and boat stretches and jet pick-ups, and the runner rides them.
public class LevelVehicleTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level_RunnerRidesTheBikeStretch_AndRowsTheBoatStretch(int level)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f });
        // The level is chosen before the first frames run, so the scene that comes up in them is
        // built for it.
        Data.Level.Set(level);
        host.RunFrames(20);
        Assert.NotEmpty(SceneObject.FindObjectsOfType<JetIn>());
        var bikeIn = SceneObject.FindObjectsOfType<BikeIn>().Single();
        var boatIn = SceneObject.FindObjectsOfType<BoatIn>().Single();
        Assert.Single(SceneObject.FindObjectsOfType<BikeExt>());
        Assert.Single(SceneObject.FindObjectsOfType<BoatOFf>());
        A.GC.Play();
        host.RunFrames(2);
        var runner = A.Player!;
        runner.curSpeed = 20f;

        RunThrough(host, runner, bikeIn.tf, () => runner.IsBike);
        Assert.False(runner.isBoat);
        RunUntil(host, () => !runner.IsBike, "the runner got off the bike");
        host.RunFrames(60);

        RunThrough(host, runner, boatIn.tf, () => runner.isBoat);
        // The bike flag is true in a boat as well, so isBoat is what tells the two vehicles apart.
        Assert.True(runner.IsBike);
        // Rowing over water: the body stays above the water surface.
        Assert.True(runner.tf.Position.Y > runner.splineSample.Position.Y - 0.2f);
        RunUntil(host, () => !runner.isBoat, "the runner got out of the boat");
        Assert.Equal(GameState.Playing, GameController.State);
    }

    // Puts the runner 3 m before the trigger on its lane and runs until the condition holds.
    static void RunThrough(GameHost host, Player runner, Transform trigger, Func<bool> seated)
    {
        var before = trigger.Position - trigger.Forward * 3f;
        runner.tf.Position = before with { Y = before.Y + 0.1f };
        // The spline sample has to be projected again after the jump in position, or it would
        // still describe the place the runner came from.
        runner.splineSample = runner.splineComputer!.Project(runner.tf.Position);
        runner.curSpeed = 20f;
        RunUntil(host, seated, $"the runner was seated after {trigger.Name}");
    }

    static void RunUntil(GameHost host, Func<bool> done, string what)
    {
        // The condition is tested before a frame is run, so one that already holds costs no
        // frames. After 600 frames the assert fails with the text in what.
        for (int i = 0; i < 600 && !done(); i++) host.RunFrame();
        Assert.True(done(), what);
    }
}
