/*
 * Checks how a bot is moved next to the track and how it takes over the runner's ice or swim mode.
 * Scene builds a straight track with the runner ahead of the bot and runs one frame, then each
 * test calls TelportTargetPos and reads the bot's transform, spline sample, inWater flag and the
 * captured log.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotTeleportTests
{
    static (RaceFixture f, Bot bot) Scene()
    {
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        RaceFixture.Runner(new Vector3(0f, 0f, 300f), path);
        var bot = RaceFixture.BotAt(new Vector3(1f, 0f, 50f), path);
        f.Host.RunFrame();
        return (f, bot);
    }

    /// <summary>
    /// The track is 1000 long, so z = 250 gives percent 0.25. The requested x = 7 and y = 3 are not
    /// kept: height becomes 2 and x is drawn anew on each call, hence 50 repeats to see the spread.
    /// </summary>
    [Fact]
    public void TelportTargetPos_PointBesideTrack_PlacesBotAbovePathWithLateralSpread()
    {
        var (_, bot) = Scene();
        var xs = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            bot.TelportTargetPos(new Vector3(7f, 3f, 250f), false, false, false, false);
            var p = bot.Transform.Position;
            Assert.Equal(250f, p.Z, 2);
            Assert.Equal(2f, p.Y, 3);
            Assert.InRange(p.X, -2.5f, 2.5f);
            Assert.Equal(0.25, bot.splineSample.Percent, 3);
            xs.Add(p.X);
        }
        Assert.True(xs.Max() - xs.Min() > 2f);
    }

    [Theory]
    // bot ice, bot swim, runner ice, runner swim → bot inWater, "skiing" logged
    [InlineData(false, false, true, false, true, true)]
    [InlineData(true, false, false, false, false, false)]
    [InlineData(false, false, false, true, true, false)]
    [InlineData(false, true, false, false, false, false)]
    [InlineData(true, false, true, false, true, false)]
    public void TelportTargetPos_RunnerModes_BotEntersOrLeavesThem(bool botIce, bool botSwim, bool ice, bool swim,
        bool inWater, bool skiingLogged)
    {
        var (f, bot) = Scene();
        bot.isICe = botIce;
        bot.IsSwim = botSwim;
        bot.inWater = botIce || botSwim;

        // The call changes inWater alone; the bot's own isICe and IsSwim keep the values set
        // above, as the last two asserts require.
        bot.TelportTargetPos(new Vector3(0f, 0f, 250f), false, ice, false, swim);

        Assert.Equal(inWater, bot.inWater);
        Assert.Equal(skiingLogged, f.Lines.Contains("skiing"));
        Assert.Equal(botIce, bot.isICe);
        Assert.Equal(botSwim, bot.IsSwim);
    }
}
