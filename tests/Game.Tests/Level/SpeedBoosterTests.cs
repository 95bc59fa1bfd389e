/*
 * Checks the speed gain a SpeedBooster gives the runner, that a bot gets none, and how the pad
 * takes its lane and scrolls its arrows. Pad builds a booster whose trigger already surrounds the
 * runner, so the first frames set off the gain unless a test moves the pad away first. Progress is
 * read from curSpeed and from the lines the booster logs, whose exact wording the tests rely on.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Game;
using DashDerby.Game.Tests.Racers;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class SpeedBoosterTests
{
    // A booster pad under a holder at the runner's place, its trigger around the runner.
    static SpeedBooster Pad(RunnerFixture f, BoosterType type, float power = 5f)
    {
        // The booster writes its own local position to reach its lane, so the holder is what
        // places the pad in the world.
        var holder = new SceneObject("Holder");
        holder.Transform.Position = f.Player.Transform.Position + new Vector3(0f, 1f, 3f);
        var obj = new SceneObject("Pad", holder.Transform);
        obj.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The holder is 3 ahead of the runner, so a depth of 10 spans from 2 behind to 8 ahead,
        // and a width of 14 still covers the runner with the pad 1 to the side.
        box.Size = new Vector3(14f, 6f, 10f);
        var booster = obj.AddComponent<SpeedBooster>();
        booster.starting = Starting.Basic;
        booster.boostType = type;
        booster.power = power;
        return booster;
    }

    /// <summary>
    /// 38 + 5 would be 43, so the cap of 39.9 becomes the target; 10 + 5 stays below the cap and is
    /// reached in full.
    /// </summary>
    [Theory]
    // start, power → target
    [InlineData(38f, 5f, 39.9f)]
    [InlineData(10f, 5f, 15f)]
    public void Trigger_Runner_GainsSmoothlyToTheCappedTarget(float start, float power, float target)
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = start;
        Pad(f, BoosterType.Moved, power);
        // Long enough to enter the trigger, too short to finish the gain, so a speed that jumped
        // straight to the target would fail.
        f.RunSeconds(0.05f);
        float early = f.Player.curSpeed;
        f.RunSeconds(1f);

        Assert.True(early > start && early < target, $"after the entry frame the runner is at {early}");
        Assert.Equal(target, f.Player.curSpeed, 3);
        Assert.Contains("Speed:" + power, f.Lines);
        // The runner stays inside the trigger for many frames, yet the sound may play once.
        Assert.Single(AudioService.History, c => c.Event == SoundEvent.Booster);
        Assert.Contains($"{power} value{start} curSpeed{target} addedSpeed", f.Lines);
        Assert.Contains($"{target} addedSpeed", f.Lines);
    }

    [Fact]
    public void Trigger_RunnerPassesTargetByOtherMeans_GainEndsAtItsNextStep()
    {
        var f = new RunnerFixture();
        f.Play();
        f.Player.curSpeed = 10f;
        Pad(f, BoosterType.Moved, 10f);
        f.RunSeconds(0.05f);
        f.Player.curSpeed = 25f;
        // Each step of the gain logs the target, here 10 + 10 = 20, so an unchanged count later
        // means that no further step was taken.
        int steps = f.Lines.Count(l => l == "20 addedSpeed");
        f.RunSeconds(0.5f);

        Assert.Equal(steps, f.Lines.Count(l => l == "20 addedSpeed"));
        Assert.Equal(25f, f.Player.curSpeed, 3);
    }

    [Fact]
    public void Trigger_Bot_GetsNoGain()
    {
        var f = new RunnerFixture();
        f.Play();
        var bot = f.AddBot(new Vector3(0f, 0f, 80f), 10f);
        var pad = Pad(f, BoosterType.Moved);
        // Moved before any frame runs, so the runner never touches the pad. The -1 cancels the
        // pad's local X of 1 and centres it on the bot.
        pad.Transform.Parent!.Position = bot.Transform.Position + new Vector3(-1f, 1f, 0f);
        float runnerSpeed = f.Player.curSpeed;
        f.RunSeconds(0.5f);

        Assert.Equal(10f, bot.curSpeed);
        Assert.Equal(runnerSpeed, f.Player.curSpeed);
        Assert.DoesNotContain(f.Lines, l => l.StartsWith("Speed:"));
    }

    [Theory]
    [InlineData(BoosterType.Left, -2.9f, -1f)]
    [InlineData(BoosterType.Right, 2.9f, -1f)]
    [InlineData(BoosterType.Moved, 1f, 0f)]
    public void Update_Lane_SetsLocalPositionAndScrollsArrows(BoosterType type, float x, float y)
    {
        var f = new RunnerFixture();
        var pad = Pad(f, type);
        // Takes the trigger away from the runner, so only the lane and the arrows are at work.
        pad.Transform.Position += new Vector3(0f, 0f, 100f);
        var renderer = pad.SceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material(), new Material()];
        pad.meshR = renderer;
        f.Host.RunFrame();
        var z = pad.Transform.LocalPosition.Z;
        f.RunSeconds(0.5f);

        Assert.Equal(Tags.SpeedBooster, pad.SceneObject.Name);
        Assert.Equal(new Vector3(x, y, z), pad.Transform.LocalPosition);
        // The arrows scroll by one texture length a second: half a second plus the single earlier
        // frame of 1/60 s gives about -0.517. The first material must stay still.
        Assert.Equal(-0.5f - 1f / 60f, renderer.Materials[1].MainTextureOffset.Y, 3);
        Assert.Equal(Vector2.Zero, renderer.Materials[0].MainTextureOffset);
    }
}
