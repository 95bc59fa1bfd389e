/*
 * Checks two static rules of Bot on plain values, with no scene: reading a place number from text
 * and easing a push over time.
 */
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Bots;

public class BotRuleTests
{
    [Theory]
    [InlineData("3", 3)]
    [InlineData("7", 7)]
    [InlineData("10", 10)]
    [InlineData("12", 12)]
    [InlineData("59", 59)]
    [InlineData("123", 12)]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    public void StrToInt_PlaceText_ReadsFirstTwoDigits(string text, int expected) =>
        Assert.Equal(expected, Bot.strToInt(text));

    /// <summary>
    /// The expected steps are 5/60, 2/60 and -5/60: a push of -1 climbs more slowly than one of 0,
    /// and a push of 2 comes down.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 5f / 60f)]
    [InlineData(-1f, 1f / 60f, -1f + 2f / 60f)]
    [InlineData(2f, 1f / 60f, 2f - 5f / 60f)]
    public void PushRecovery_OneFrameAt60_MovesByRateShareOfGap(float push, float dt, float expected) =>
        Assert.Equal(expected, Bot.PushRecovery(push, dt), 5);

    [Fact]
    public void PushRecovery_TwoFramesAt60_EqualsOneFrameAt30()
    {
        // The second step starts from the first one's result, so equality means the outcome
        // depends on total time, not on frame length.
        float twoShort = Bot.PushRecovery(Bot.PushRecovery(0f, 1f / 60f), 1f / 60f);
        Assert.Equal(twoShort, Bot.PushRecovery(0f, 1f / 30f), 5);
    }
}
