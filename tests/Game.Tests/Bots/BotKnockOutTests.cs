/*
 * Checks Bot.Die: a running bot leaves the race at once, its ragdoll is released a little later,
 * and the runner's slapPercent grows. Finished or already dead bots must not react. Because the
 * release is delayed, the tests run 15 frames after Die before judging the body parts.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotKnockOutTests
{
    // A bot whose model root holds one ragdoll part: a kinematic body with a disabled collider.
    static (RaceFixture f, Bot bot, Rigidbody part, Collider partCollider) Scene()
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        RaceFixture.Runner(new Vector3(0f, 0f, 100f), path);
        var bot = RaceFixture.BotAt(new Vector3(1f, 0f, 200f), path);
        // Placed under the bot's first child, the model root, so that the part belongs to the
        // ragdoll and not to the bot's own body.
        var limb = new SceneObject("Limb", bot.Transform.GetChild(0));
        var part = limb.AddComponent<Rigidbody>();
        part.IsKinematic = true;
        var collider = limb.AddComponent<SphereCollider>();
        collider.Enabled = false;
        f.Host.RunFrame();
        return (f, bot, part, collider);
    }

    [Fact]
    public void Die_RunningBot_LeavesRaceAndFallsAsRagdollAfterDelay()
    {
        var (f, bot, part, collider) = Scene();

        bot.Die();

        Assert.True(bot.isDead);
        Assert.Equal("Untagged", bot.Tag);
        Assert.False(bot.Enabled);
        // Still kinematic right after the call; the part is released only within the following 15
        // frames, a quarter of a second.
        Assert.True(part.IsKinematic);
        f.Host.RunFrames(15);
        Assert.False(part.IsKinematic);
        Assert.True(collider.Enabled);
        Assert.Equal(Player.MeterStep, A.Player!.slapPercent);
    }

    /// <summary>
    /// Either flag alone, on the bot or on its leaderboard cell, is enough to protect it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Die_FinishedBot_IsNotKnockedOut(bool botFinished, bool cellFinished)
    {
        var (f, bot, part, _) = Scene();
        bot.isFinish = botFinished;
        bot.GetComponent<leaderboardCell>()!.isFinish = cellFinished;

        bot.Die();
        f.Host.RunFrames(15);

        Assert.False(bot.isDead);
        Assert.Equal("Bot", bot.Tag);
        Assert.True(part.IsKinematic);
    }

    [Fact]
    public void Die_SecondTime_DoesNothingMore()
    {
        var (f, bot, _, _) = Scene();
        var runner = A.Player!;
        bot.Die();
        f.Host.RunFrames(15);
        // Read after the first knock-out has fully played out, so any later rise can only come
        // from the second call.
        float meter = runner.slapPercent;

        bot.Die();
        f.Host.RunFrames(15);

        Assert.Equal(meter, runner.slapPercent);
    }
}
