/*
 * Checks that a bot's gate plays the right sounds, with a gain that falls with the bot's distance
 * from the camera. The test arms a bot, puts a gate on it, runs two frames and reads the calls
 * recorded in AudioService.History.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotSoundTests
{
    // A bot's gate is heard from where it is: full gain near the camera, fading beyond.
    [Theory]
    [InlineData(5f, 5f, "GateGain")]
    [InlineData(-5f, 30f, "GateLoss Stumble")]
    [InlineData(2f, 100f, "GateGain")]
    public void Gate_IsHeardByTheBotsDistanceFromTheCamera(float amount, float cameraDistance, string heard)
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        RaceFixture.Runner(new Vector3(0f, 0f, 100f), path);
        var bot = RaceFixture.BotAt(new Vector3(1f, 0f, 200f), path);
        bot.animator = bot.Transform.GetChild(0).SceneObject.AddComponent<Animator>();
        f.Host.RunFrame();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = bot.Transform.Position - new Vector3(0f, 0f, cameraDistance);
        GameController.State = GameState.Playing;
        // Arms the bot without a pair of doors; an unarmed bot would ignore the gate.
        bot.ChooseDoor(null);
        var gate = RaceFixture.Trigger<InsideDoor>(Tags.BlueDoor);
        gate.amount = amount;
        gate.Transform.Position = bot.Transform.Position;
        f.Host.RunFrames(2);

        // Joining the names checks order and number together: a loss must give GateLoss and then
        // Stumble, and nothing else.
        Assert.Equal(heard, string.Join(" ", AudioService.History.Select(c => c.Event)));
        var call = AudioService.History[0];
        // Gain halves for each HalfGainDistance beyond FullGainDistance, so one such distance past
        // it leaves 0.5 and two leave 0.25.
        float expected = cameraDistance <= AudioService.FullGainDistance ? 1f
            : MathF.Pow(0.5f, (cameraDistance - AudioService.FullGainDistance) / AudioService.HalfGainDistance);
        Assert.Equal(SoundCatalog.Of(call.Event).Gain * expected, call.Gain, 2);
        Assert.Equal(SoundCatalog.Pitch(call.Event, amount), call.Pitch);
        Assert.All(AudioService.History, c => Assert.Equal(SoundCatalog.Of(c.Event).Gain * expected, c.Gain, 2));
    }
}
