/*
 * Checks BotPosChanger.HitObs, which finds the leading bot and, when the runner is more than dis
 * ahead of it, moves that bot and a randomly picked one to just behind the runner. Positions and
 * percents are set by hand after the first frame, so the call works on known numbers.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotPosChangerTests
{
    /// <summary>
    /// The leader is at 0.55: a runner at 0.70 is 0.15 ahead, beyond the 0.1 limit, but one at 0.60
    /// is only 0.05 ahead. At 0.50 the runner trails, so even a limit of 0 moves nobody.
    /// </summary>
    [Theory]
    // runner %, dis → teleported
    [InlineData(0.70, 0.1f, true)]
    [InlineData(0.60, 0.1f, false)]
    [InlineData(0.50, 0.1f, false)]
    [InlineData(0.50, 0f, false)]
    public void HitObs_RunnerFarAhead_PullsLeaderAndOneMoreBehindRunner(double runnerPercent, float dis, bool teleported)
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        var runner = RaceFixture.Runner(new Vector3(0f, 0f, 700f), path);
        var changer = new SceneObject("BotPosChanger").AddComponent<BotPosChanger>();
        changer.dis = dis;
        // Two bots tie at 0.55 on purpose: minbro must come out as 2, the later of them.
        double[] percents = [0.40, 0.55, 0.55];
        var bots = new List<Bot>();
        for (int i = 0; i < percents.Length; i++)
        {
            var bot = RaceFixture.BotAt(new Vector3(1f, 0f, (float)(percents[i] * 1000)), path);
            bots.Add(bot);
            changer.Players.Add(bot.GetComponent<leaderboardCell>()!);
        }
        f.Host.RunFrame();
        // The first frame moves the runner, so its place and rotation are restored before the
        // distances are checked.
        runner.Transform.Position = new Vector3(0f, 0f, 700f);
        runner.Transform.Rotation = Quaternion.Identity;
        runner.GetComponent<leaderboardCell>()!.percent = runnerPercent;
        for (int i = 0; i < percents.Length; i++) changer.Players[i].percent = percents[i];

        changer.HitObs();

        Assert.Equal(2, changer.minbro);
        Assert.Equal(teleported, f.Lines.Contains("BroTeleported"));
        float leaderZ = bots[2].Transform.Position.Z;
        if (teleported)
        {
            // The leader lands 17 behind the runner; the random pick 22 behind (or 17, when it is the leader).
            Assert.Equal(683f, leaderZ, 2);
            for (int i = 0; i < bots.Count; i++)
            {
                float z = bots[i].Transform.Position.Z;
                // The random pick is unknown, so each other bot may stand either at its starting z
                // or at 700 - 22 = 678.
                Assert.True(MathF.Abs(z - (float)(percents[i] * 1000)) < 0.01f || MathF.Abs(z - 678f) < 0.01f || i == 2, $"bot {i} at z {z}");
            }
        }
        else Assert.Equal(550f, leaderZ, 2);
    }
}
