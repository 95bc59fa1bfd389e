/*
 * Tests the random helpers in Rnd for range limits, exclusions, distinct picks and repeatability.
 * The generator behind them is shared static state, so tests that really draw seed RandomSource
 * first to make their outcome repeatable. Limits are checked over many draws, while a few tests
 * also confirm that the permitted values do turn up.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class RndTests
{
    enum Three { A, B, C }

    [Fact]
    public void Idx_Excluded_NeverDrawn()
    {
        RandomSource.Seed(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // An excluded index of -1 stands for the last one, here 4, which leaves 0 to 3. The
            // final count of 4 proves that the remaining indices can still be reached.
            int last = Rnd.Idx(5, -1);
            Assert.InRange(last, 0, 3);
            int mid = Rnd.Idx(5, 2);
            Assert.NotEqual(2, mid);
            seen.Add(last);
        }
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// With fewer than two entries there is nothing left to exclude, so the answer is 0 even when 0
    /// is the excluded index. Callers with an empty list must check for that themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-3, 1)]
    public void Idx_FewerThanTwo_IsZero(int n, int i) => Assert.Equal(0, Rnd.Idx(n, i));

    [Fact]
    public void IntRanges_UpperEnd_ExcludedUnlessInclusive()
    {
        RandomSource.Seed(5);
        bool sawThree = false;
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(Rnd.Rng(1, 3), 1, 2);
            int v = Rnd.RngIn(1, 3);
            Assert.InRange(v, 1, 3);
            sawThree |= v == 3;
            Assert.InRange(Rnd.Val1I, -1, 1);
        }
        Assert.True(sawThree);
    }

    [Fact]
    public void List_FewerDistinctValuesThanAsked_StopsWithAll()
    {
        RandomSource.Seed(7);
        // Distinctness goes by value, not position: the three 4s count once, so two picks come
        // back although three were requested.
        var r = Rnd.List(new List<int> { 4, 4, 4, 9 }, 3);
        Assert.Equal(2, r.Count);
        Assert.Equal(new[] { 4, 9 }, r.OrderBy(x => x));
    }

    [Fact]
    public void List_EnoughDistinct_GivesDistinctPicks()
    {
        RandomSource.Seed(11);
        for (int k = 0; k < 50; k++)
        {
            var r = Rnd.List(new List<int> { 1, 2, 3, 4, 5, 6 }, 4);
            Assert.Equal(4, r.Distinct().Count());
        }
    }

    /// <summary>
    /// A non-empty list shorter than the request is treated differently from one with duplicates:
    /// two entries asked for five give five picks, with repeats.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(0, 3, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -2, 0)]
    public void List_ShortOrEmpty_RepeatsOrGivesNothing(int count, int n, int expected)
    {
        RandomSource.Seed(2);
        var lis = Enumerable.Range(0, count).ToList();
        Assert.Equal(expected, Rnd.List(lis, n).Count);
    }

    [Fact]
    public void List_Single_EmptyListGivesDefault() => Assert.Null(Rnd.List(new List<string>()));

    [Fact]
    public void Draws_SameSeed_Repeat()
    {
        RandomSource.Seed(42);
        // Tuple elements are evaluated left to right, so both tuples must draw in the same order
        // to match after reseeding.
        var first = (Rnd.Val, Rnd.Ang, Rnd.Enum<Three>(), Rnd.Col, Rnd.Pos(V3.O, V3.I));
        RandomSource.Seed(42);
        Assert.Equal(first, (Rnd.Val, Rnd.Ang, Rnd.Enum<Three>(), Rnd.Col, Rnd.Pos(V3.O, V3.I)));
    }

    [Fact]
    public void ColHSV_Ranges_StayInside()
    {
        RandomSource.Seed(9);
        for (int i = 0; i < 200; i++)
        {
            var c = Rnd.ColHSV(0.5f, 0.6f, 1f, 1f, 1f, 1f, 0.25f, 0.5f);
            // The small margin absorbs float error from converting the hue to RGB and back.
            Assert.InRange(Col.H(c), 0.5f - 1e-4f, 0.6f + 1e-4f);
            Assert.Equal(1f, Col.V(c), 4);
            Assert.InRange(c.A, 0.25f, 0.5f);
        }
    }

    [Fact]
    public void OnUnitCircle_Draws_HaveUnitLength()
    {
        RandomSource.Seed(4);
        for (int i = 0; i < 100; i++) Assert.Equal(1f, Rnd.OnUnitCircle.Length(), 4);
    }
}
