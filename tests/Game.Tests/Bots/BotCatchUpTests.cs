/*
 * Checks Bot.CatchUp, which adjusts a trailing bot's curSpeed to the runner's or, when the runner
 * leads, only restarts the runner's botBoostCooldown. The tests let one frame pass for set-up,
 * write places, progress and levels directly into the components, then call CatchUp themselves.
 * The cooldown lives on the runner and is shared by all bots, so one bot's call affects the next.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotCatchUpTests
{
    /// <summary>
    /// Has to match the game's log text exactly, odd spelling included, because whole lines are
    /// compared.
    /// </summary>
    const string LeaderLog = "helooooooooo";

    [Theory]
    // place, runner %, bot %, runner level, bot level, cooldown → bot level, cooldown, logged
    [InlineData(3, 0.50, 0.48, 30f, 25f, -0.1f, 20f, -0.1f, false)] // within 10 below: set back to 10 below
    [InlineData(3, 0.50, 0.48, 30f, 5f, -0.1f, 20f, -0.1f, false)]  // far behind: lifted to 10 below
    [InlineData(3, 0.50, 0.48, 20f, 25f, -0.1f, 25f, -0.1f, false)] // runner not faster: unchanged
    [InlineData(1, 0.50, 0.48, 30f, 25f, -0.1f, 25f, 0.2f, true)]   // runner leads: only the cooldown
    [InlineData(3, 0.50, 0.495, 30f, 25f, -0.1f, 25f, -0.1f, false)] // trails by less than 1 %
    [InlineData(3, 0.50, 0.48, 30f, 25f, 0.5f, 25f, 0.5f, false)]   // cooldown running
    [InlineData(3, 0.50, 0.0, 30f, 25f, -0.1f, 25f, -0.1f, false)]  // bot has no progress yet
    public void CatchUp_TrailingBot_FollowsRunnerPlace(int place, double runnerPercent, double botPercent,
        float runnerLevel, float botLevel, float cooldown, float expectedLevel, float expectedCooldown, bool logged)
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        var runner = RaceFixture.Runner(new Vector3(0f, 0f, 500f), path);
        new SceneObject("Finish").AddComponent<FinishLine>();
        var bot = RaceFixture.BotAt(new Vector3(-2f, 0f, 480f), path);
        // The frame comes before the values are written, so that its callbacks cannot overwrite
        // them.
        f.Host.RunFrame();

        var runnerCell = runner.GetComponent<leaderboardCell>()!;
        runnerCell.percent = runnerPercent;
        // ordinary counts from zero, so place 1 is stored as 0 and place 3 as 2.
        runnerCell.ordinary = place - 1;
        bot.GetComponent<leaderboardCell>()!.percent = botPercent;
        runner.curSpeed = runnerLevel;
        runner.botBoostCooldown = cooldown;
        bot.curSpeed = botLevel;

        bot.CatchUp();

        // With the runner at 30, a bot at 25 is lowered to 20 and a bot at 5 is raised to 20. With
        // the runner at 20 and the bot at 25 nothing changes.
        Assert.Equal(expectedLevel, bot.curSpeed);
        Assert.Equal(expectedCooldown, runner.botBoostCooldown);
        Assert.Equal(logged, f.Lines.Contains(LeaderLog));
    }

    [Fact]
    public void CatchUp_RunnerLeadsFrameByFrame_CooldownKeepsBeingPushedAndNoBotChanges()
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        var runner = RaceFixture.Runner(new Vector3(0f, 0f, 500f), path);
        new SceneObject("Finish").AddComponent<FinishLine>();
        var bots = new List<Bot>();
        for (int i = 0; i < 3; i++) bots.Add(RaceFixture.BotAt(new Vector3(-2f, 0f, 400f + i), path));
        f.Host.RunFrame();
        runner.curSpeed = 30f;
        runner.botBoostCooldown = -0.1f;
        runner.GetComponent<leaderboardCell>()!.percent = 0.5;
        foreach (var b in bots) { b.GetComponent<leaderboardCell>()!.percent = 0.4; b.curSpeed = 12f; }

        // The first call finds the cooldown expired at -0.1, logs and sets it to 0.2; the other
        // two then find it running and do nothing, hence a single log line.
        foreach (var b in bots) b.CatchUp();

        Assert.Equal(0.2f, runner.botBoostCooldown);
        Assert.Single(f.Lines, l => l == LeaderLog);
        // While the runner leads, the bots keep their level of 12 although they trail by 10 %.
        Assert.All(bots, b => Assert.Equal(12f, b.curSpeed));
    }
}
