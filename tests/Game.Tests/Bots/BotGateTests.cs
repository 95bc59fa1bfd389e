/*
 * Checks how a bot picks a side at a pair of doors and how the gate behind it changes its
 * curSpeed. ChooseDoor sets newTargetX and arms the bot through oneDoor; the next gate it enters
 * applies its amount and disarms it. Some tests call ChooseDoor directly, others go through Touch,
 * which lets the physics step report trigger entries.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotGateTests
{
    /// <summary>
    /// Ordered from left to right, so the first two entries are the left side and the last two the
    /// right; the tests slice on that.
    /// </summary>
    static readonly float[] Lanes = [-3.5f, -0.7f, 0.8f, 3.6f];

    // A runner and a bot, past their first frame; the runner's first frame puts it at z −40.
    static (RaceFixture f, Bot bot) Scene(float botZ = 200f)
    {
        // The default bot at z 200 is ahead of the runner, which ends up at -40, while a bot at
        // -100 is behind it.
        var f = new RaceFixture();
        var path = RaceFixture.Track();
        RaceFixture.Runner(new Vector3(0f, 0f, 100f), path);
        var bot = RaceFixture.BotAt(new Vector3(1f, 0f, botZ), path);
        f.Host.RunFrame();
        return (f, bot);
    }

    static Doors Pair(float countA, float countB)
    {
        var doors = RaceFixture.Trigger<Doors>("Door");
        doors.countA = countA;
        doors.countB = countB;
        return doors;
    }

    /// <summary>
    /// The larger count wins even when both are negative: -3 beats -5, so left is taken. Equal
    /// counts go to the right.
    /// </summary>
    [Theory]
    [InlineData(5f, -3f, true)]
    [InlineData(5f, 5f, false)]
    [InlineData(-5f, 3f, false)]
    [InlineData(-3f, -5f, true)]
    public void ChooseDoor_BotAheadOfRunner_TakesSideThePairRatesHigher(float countA, float countB, bool left)
    {
        var (_, bot) = Scene();
        var doors = Pair(countA, countB);
        // The lane within the side can vary from call to call, so one call would prove little.
        for (int i = 0; i < 40; i++)
        {
            bot.ChooseDoor(doors);
            Assert.Contains(bot.newTargetX, left ? Lanes[..2] : Lanes[2..]);
            Assert.True(bot.oneDoor);
        }
    }

    [Fact]
    public void ChooseDoor_BotBehindRunner_GuessesAmongAllFourLanes()
    {
        var (_, bot) = Scene(botZ: -100f);
        var doors = Pair(5f, -3f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            bot.ChooseDoor(doors);
            Assert.Contains(bot.newTargetX, Lanes);
            seen.Add(bot.newTargetX);
        }
        // If the four lanes are equally likely, the chance that 200 draws miss one is about 4 ×
        // 0.75^200, far too small to make the test flaky.
        Assert.Equal(4, seen.Count);
    }

    // Puts the trigger where the bot stands and lets the physics step report the entry.
    static void Touch(RaceFixture f, Bot bot, Component trigger)
    {
        trigger.Transform.Position = bot.Transform.Position;
        f.Host.RunFrames(3);
        // Moving the trigger far below ends the contact, so it cannot act again or overlap the
        // next trigger placed on the bot.
        trigger.Transform.Position = new Vector3(0f, -100f, 0f);
        f.Host.RunFrames(3);
    }

    static InsideDoor Gate(float amount)
    {
        var gate = RaceFixture.Trigger<InsideDoor>("BlueDoor");
        gate.amount = amount;
        return gate;
    }

    [Fact]
    public void OnTriggerEnter_BlueDoorWithoutDoorTrigger_HasNoEffect()
    {
        var (f, bot) = Scene();
        bot.curSpeed = 14f;
        // No pair of doors was touched first, so the bot is not armed and the gate must be
        // ignored.
        var gate = Gate(5f);

        Touch(f, bot, gate);

        Assert.Equal(14f, bot.curSpeed);
    }

    [Fact]
    public void OnTriggerEnter_TwoGatesAfterOneDoor_OnlyTheFirstActs()
    {
        var (f, bot) = Scene();
        bot.curSpeed = 14f;
        var doors = Pair(5f, 3f);

        Touch(f, bot, doors);
        Touch(f, bot, Gate(5f));
        Touch(f, bot, Gate(-5f));

        // 14 + 5 = 19 from the first gate; had the second one acted as well, the level would be
        // back at 14.
        Assert.Equal(19f, bot.curSpeed);
        Assert.False(bot.oneDoor);
    }

    [Theory]
    [InlineData(38f, 5f, 40f)]
    [InlineData(2f, -5f, 0f)]
    [InlineData(14f, 0f, 14f)]
    public void OnTriggerEnter_ArmedGate_ChangesLevelWithinBounds(float level, float amount, float expected)
    {
        var (f, bot) = Scene();
        bot.curSpeed = level;
        // Equal counts are enough here, since the pair only serves to arm the bot.
        Touch(f, bot, Pair(1f, 1f));
        Touch(f, bot, Gate(amount));
        // 38 + 5 would be 43 and is held at 40; 2 - 5 would be -3 and is held at 0.
        Assert.Equal(expected, bot.curSpeed);
    }
}
