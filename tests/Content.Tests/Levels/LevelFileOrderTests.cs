/*
 * Sorts small lists of file names with LevelFileOrder and compares the result with the expected
 * playing order.
 */
using DashDerby.Content.Levels;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// Levels play in the order of the numbers in their file names.
public class LevelFileOrderTests
{
    public static TheoryData<string[], string[]> Cases => new()
    {
        { ["level10.json", "level2.json", "level1.json", "level9.json"], ["level1.json", "level2.json", "level9.json", "level10.json"] },
        { ["level100.json", "level11.json", "level20.json"], ["level11.json", "level20.json", "level100.json"] },
        { ["level2.json", "level02.json", "level1.json"], ["level1.json", "level02.json", "level2.json"] },
        { ["level3b.json", "level3.json", "level3a.json"], ["level3.json", "level3a.json", "level3b.json"] },
        { ["meadow2.json", "level2.json", "level1.json"], ["level1.json", "level2.json", "meadow2.json"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Sort_ComparesDigitRunsAsNumbers(string[] names, string[] expected)
    {
        // Array.Sort is not stable, so the comparer itself must settle names with equal numbers:
        // level02 and level2 both read as 2, and the one with the leading zero goes first.
        Array.Sort(names, LevelFileOrder.Instance);
        Assert.Equal(expected, names);
    }
}
