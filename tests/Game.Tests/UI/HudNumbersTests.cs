using System.Globalization;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class HudNumbersTests
{
    static string Expected(float v) => v.ToString("00.0", CultureInfo.InvariantCulture);

    // Every hundredth up to 100 and the ties between tenths (8.25 is exact in a float) read as
    // formatting the number itself reads; beyond the table and below zero too.
    [Fact]
    public void TwoPointOne_ReadsAsTheNumberFormatted()
    {
        var values = Enumerable.Range(0, 10_000).Select(i => i / 100f)
            .Concat([8.25f, 8.45f, 12.75f, 99.95f, 99.949997f, 100.04f, 150.5f, -0.04f, -3.2f, 0.05f]);
        foreach (var v in values)
            Assert.True(Expected(v) == HudNumbers.TwoPointOne(v), $"{v:R}: {Expected(v)} against {HudNumbers.TwoPointOne(v)}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(-1)]
    public void Kmh_ReadsAsTheNumber(int v)
    {
        Assert.Equal(v.ToString(CultureInfo.InvariantCulture) + " km/h", HudNumbers.Kmh(v));
    }

    [Fact]
    public void AValueShownBefore_MakesNoNewText()
    {
        HudNumbers.TwoPointOne(12.3f);
        HudNumbers.Kmh(12);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var texts = (HudNumbers.TwoPointOne(12.31f), HudNumbers.Kmh(12));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("12.3", "12 km/h"), texts);
    }
}
