using DashDerby.Content.UI;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// Which rows of the result table stay: the podium, and the player's neighbourhood.
public class ResultRowsTests
{
    [Theory]
    // player's row, the rows (0-based) that stay among the first 20
    [InlineData(0, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(16, new[] { 0, 1, 2, 14, 15, 16, 17, 18 })]
    [InlineData(19, new[] { 0, 1, 2, 17, 18, 19 })]
    public void Kept_IsThePodiumAndTheRowsAroundThePlayer(int playerRow, int[] kept)
    {
        var rows = Enumerable.Range(0, 20).Where(i => ResultRows.Kept(i, playerRow));
        Assert.Equal(kept, rows);
    }

    [Theory]
    [InlineData(17, 20, 4.24f, "17th of 20 - 4.2 s behind 3rd")]
    [InlineData(4, 20, 0.01f, "4th of 20 - 0.1 s behind 3rd")]
    [InlineData(22, 60, 31f, "22nd of 60 - 31.0 s behind 3rd")]
    public void LossLine_SaysThePlaceAndTheGapToThePodium(int place, int field, float behind, string expected) =>
        Assert.Equal(expected, LossSummary.Describe(place, field, behind));
}
