/*
 * Checks the result screens' pure calculations with plain numbers, without a host or a canvas:
 * which rows are kept, how the loss line is worded and how the banner's scale moves over time.
 */
using DashDerby.Content.UI;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// The result screens: which rows of the table stay (the podium and the player's neighbourhood), the loss line and the banners' entrance.
public class ResultRowsTests
{
    /// <summary>
    /// From row 5 on, the podium and one row either side of the player stay: 5 gives 0-2 and 4-6.
    /// Nearer the top the set is filled to six rows, and at 19 the neighbour below falls outside
    /// the range.
    /// </summary>
    [Theory]
    // player's row, the rows (0-based) that stay among the first 20
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(4, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(5, new[] { 0, 1, 2, 4, 5, 6 })]
    [InlineData(16, new[] { 0, 1, 2, 15, 16, 17 })]
    [InlineData(19, new[] { 0, 1, 2, 18, 19 })]
    public void Kept_IsThePodiumAndTheRowsAroundThePlayer(int playerRow, int[] kept)
    {
        var rows = Enumerable.Range(0, 20).Where(i => ResultRows.Kept(i, playerRow));
        Assert.Equal(kept, rows);
    }

    /// <summary>
    /// Gaps under 0.1 s get two decimals and never read as zero: 0.004 shows as 0.01. From 0.1 s
    /// one decimal is enough.
    /// </summary>
    [Theory]
    [InlineData(17, 20, 4.24f, "17th of 20 - 4.2 s behind 3rd")]
    [InlineData(4, 20, 0.01f, "4th of 20 - 0.01 s behind 3rd")]
    [InlineData(4, 20, 0.004f, "4th of 20 - 0.01 s behind 3rd")]
    [InlineData(5, 20, 0.067f, "5th of 20 - 0.07 s behind 3rd")]
    [InlineData(4, 20, 0.1f, "4th of 20 - 0.1 s behind 3rd")]
    [InlineData(22, 60, 31f, "22nd of 60 - 31.0 s behind 3rd")]
    public void LossLine_SaysThePlaceAndTheGapToThePodium(int place, int field, float behind, string expected) =>
        Assert.Equal(expected, LossSummary.Describe(place, field, behind));

    [Fact]
    public void Banner_SpringsUpFromSmall_OvershootsOnce_AndSettles()
    {
        // Samples 0 to 0.45 s in steps of 0.01 s; a peak above 1 is the overshoot.
        var scales = Enumerable.Range(0, 46).Select(i => PopIn.ScaleAt(i * 0.01f, 0f)).ToList();
        Assert.Equal(0.4f, scales[0], 3);
        Assert.InRange(scales.Max(), 1.02f, 1.12f);
        Assert.Equal(1f, PopIn.ScaleAt(PopIn.Duration, 0f), 3);
        Assert.Equal(1f, PopIn.ScaleAt(3f, 0f), 3);
    }
}
