/*
 * Plays contacts and moves on the runner and compares the sound service's history with an expected
 * list. Heard joins the events in order, so a missing, extra or repeated sound fails the
 * comparison, and an empty string means silence.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Racers;

// Which sound each thing a racer meets makes, as the sound service recorded it.
public class RacerSoundTests
{
    static string Heard() => string.Join(" ", AudioService.History.Select(c => c.Event));

    /// <summary>
    /// The pitch belongs to the first sound only: a gain of 5 raises it to 1.25, and a loss of 3
    /// lowers it to 0.88 and adds a stumble.
    /// </summary>
    [Theory]
    [InlineData(Tags.BlueDoor, 5f, "GateGain", 1.25f)]
    [InlineData(Tags.BlueDoor, -3f, "GateLoss Stumble", 0.88f)]
    [InlineData(Tags.Speed, null, "Pickup", 1f)]
    [InlineData(Tags.Obstacle, null, "Stumble", 1f)]
    [InlineData(Tags.Finish, null, "Finish", 1f)]
    [InlineData(Tags.IceRotate, null, "SkiJump", 1f)]
    [InlineData(Tags.Pool, null, "", 1f)]
    public void Runner_EnteringATrigger_PlaysItsSound_AtFullGain(string tag, float? amount, string heard, float pitch)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 20f;
        f.Enter(tag, amount);

        Assert.Equal(heard, Heard());
        // A silent contact leaves no first entry to inspect.
        if (heard.Length == 0) return;
        var first = AudioService.History[0];
        Assert.Equal(pitch, first.Pitch, 4);
        Assert.Equal(SoundCatalog.Of(first.Event).Gain, first.Gain, 4);
    }

    [Fact]
    public void Runner_Slap_Jet_AndAFullPoliceMeter_SoundOnce()
    {
        var f = new RunnerFixture();
        f.Play();
        var bot = f.AddBot(new Vector3(1.5f, 0f, 0.5f), 10f);
        f.Player.SlapBot(bot.SceneObject);
        // The second slap on the same bot must add no sound, just as the 25 police calls below
        // sound the siren once.
        f.Player.SlapBot(bot.SceneObject);
        f.Player.Fly();
        for (int i = 0; i < 25; i++) f.Player.AddPolice();

        Assert.Equal("Slap KnockOut Jet PoliceSiren", Heard());
    }
}
