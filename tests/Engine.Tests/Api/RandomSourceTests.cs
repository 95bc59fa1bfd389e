/*
 * Tests the shared static RandomSource: repeatable sequences, and the bounds of its integer and
 * float ranges. Each test seeds first, through HostOptions or Seed, so its draws do not depend on
 * what ran before. Integer ranges leave out their upper end, whereas float ranges are checked with
 * both ends allowed.
 */
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

public class RandomSourceTests
{
    static float[] Draw(int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++) values[i] = RandomSource.Value;
        return values;
    }

    [Fact]
    public void Seed_Same_RepeatsTheSequence()
    {
        GameHost.Start(new HostOptions { Seed = 42 });
        var first = Draw(200);
        GameHost.Start(new HostOptions { Seed = 42 });
        var second = Draw(200);
        GameHost.Start(new HostOptions { Seed = 43 });
        var other = Draw(200);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
        Assert.All(first, v => Assert.InRange(v, 0f, 1f));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-3, -1)]
    [InlineData(10, 11)]
    [InlineData(-5, 5)]
    public void RangeInt_ExcludesTheUpperEndAndReachesEveryValue(int min, int max)
    {
        RandomSource.Seed(7);
        var seen = new HashSet<int>();
        // The widest case has 10 values, so 5000 draws make missing one practically impossible,
        // and the fixed seed makes the outcome repeatable.
        for (int i = 0; i < 5000; i++)
        {
            int v = RandomSource.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// Equal or reversed ends give the minimum and do not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(0, int.MinValue)]
    public void RangeInt_EmptyRange_ReturnsTheMinimum(int min, int max)
    {
        RandomSource.Seed(7);
        Assert.Equal(min, RandomSource.Range(min, max));
    }

    [Fact]
    public void RangeInt_WholeIntRange_StaysInside()
    {
        RandomSource.Seed(3);
        // The width of this range, 2^32 - 1, does not fit in an int: a plain max - min wraps to -1
        // and would look like an empty range.
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, RandomSource.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(1f, 1f)]
    public void RangeFloat_StaysWithinBothEnds(float min, float max)
    {
        RandomSource.Seed(11);
        // InRange accepts both ends, which the 1 to 1 case needs, as 1 is its only possible
        // result.
        for (int i = 0; i < 2000; i++) Assert.InRange(RandomSource.Range(min, max), min, max);
    }
}
