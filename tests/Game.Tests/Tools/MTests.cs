/*
 * Pins down the scalar helpers in M: rounding, wrapping, interpolation, number theory, roots,
 * powers of two and noise. The functions are called directly with no host or shared setup, so the
 * tests do not depend on one another. Many rows fix edge behaviour that callers could come to rely
 * on, such as ties, negative input, reversed bounds, empty arrays and NaN for a missing answer.
 */
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class MTests
{
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(2.4f, 2f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-3.5f, -4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.49999997f, 0f)] // floor(x + 0.5) in floats would give 1
    public void Round_Halves_GoToEvenNeighbour(float x, float expected)
    {
        // Ties go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. For -0.5 either sign of
        // zero passes, because the two compare equal.
        Assert.Equal(expected, M.Round(x));
        Assert.Equal((int)expected, M.RoundInt(x));
    }

    [Theory]
    [InlineData(-0.2f, -1, -1, 0, 0)]
    [InlineData(0.2f, 1, 0, 1, 0)]
    [InlineData(-1.7f, -2, -2, -1, -1)]
    [InlineData(-1.2f, -2, -2, -1, -1)]
    [InlineData(0f, 0, 0, 0, 0)]
    public void Sgn_Floor_Ceil_Truncate_RoundTheWaysNamed(float x, int sgn, int floor, int ceil, int truncate)
    {
        // Despite its name, SgnInt does not return a bare sign: it rounds away from zero, so -1.2
        // gives -2 and 0.2 gives 1. TruncateInt goes the opposite way, towards zero.
        Assert.Equal(sgn, M.SgnInt(x));
        Assert.Equal(floor, M.FloorInt(x));
        Assert.Equal(ceil, M.CeilInt(x));
        Assert.Equal(truncate, M.TruncateInt(x));
    }

    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so -6 % 5 is -1 and has to be shifted by 5
    /// to reach the valid index 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 5, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(-6, 5, 4)]
    [InlineData(0, 5, 0)]
    [InlineData(2_000_000_001, 7, 2_000_000_001 % 7)] // beyond float precision
    public void RepIdx_AnyIndex_WrapsIntoRange(int idx, int n, int expected) => Assert.Equal(expected, M.RepIdx(idx, n));

    /// <summary>
    /// The result takes the sign of the span: 1 with span -5 becomes 1 - 5 = -4, where a plain
    /// remainder would give 1.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(1f, -5f, -4f)]
    [InlineData(-7f, -5f, -2f)]
    public void Rep_PositiveAndNegativeSpan_StaysOnSpanSide(float f, float n, float expected) =>
        Assert.Equal(expected, M.Rep(f, n), 5);

    /// <summary>
    /// The wave rises from 0 to n and returns over a period of 2n. With n = 2, 5 wraps to 1 on the
    /// rising side, while -1 wraps to 3 and folds back to 4 - 3 = 1. A negative n mirrors the wave
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1f)]
    [InlineData(0f, 2f, 0f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(3f, -2f, -1f)]
    public void PingPong_Values_FollowTriangleWave(float f, float n, float expected) =>
        Assert.Equal(expected, M.PingPong(f, n), 5);

    [Fact]
    public void MinMax_EmptyArray_IsZero()
    {
        // Empty input yields zero instead of an exception, so a caller cannot tell it from an
        // array whose extreme really is zero.
        Assert.Equal(0, M.Min(Array.Empty<int>()));
        Assert.Equal(0f, M.Max(Array.Empty<float>()));
        Assert.Equal(-3, M.Min(4, -3, 9));
        Assert.Equal(9f, M.Max(4f, -3f, 9f));
    }

    /// <summary>
    /// Reversed bounds are accepted, unlike Math.Clamp, which throws when min exceeds max. For 6
    /// with a = 5 and b = 1, the value is not below 5 but is above 1, so the result is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1f, 5f)]
    [InlineData(6f, 5f, 1f, 1f)]
    [InlineData(3f, 5f, 1f, 5f)] // a > b: a below a, b otherwise
    [InlineData(3f, 1f, 5f, 3f)]
    public void Clamp_ReversedBounds_TestsLowerFirst(float f, float a, float b, float expected) =>
        Assert.Equal(expected, M.Clamp(f, a, b));

    /// <summary>
    /// Descending bounds work because numerator and denominator are both negative: (7.5 - 10) / (0
    /// - 10) = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 11f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 11f, 0f)]
    [InlineData(10f, 0f, -1f, 1f)]
    [InlineData(10f, 0f, 7.5f, 0.25f)]
    public void InvLerp_EitherOrder_ClampsToUnit(float a, float b, float t, float expected) =>
        Assert.Equal(expected, M.InvLerp(a, b, t), 5);

    /// <summary>
    /// Equal bounds lead to 0 / 0, and the NaN survives the clamping, so callers need distinct
    /// bounds to get a usable fraction.
    /// </summary>
    [Fact]
    public void InvLerp_EqualBounds_IsNaN() => Assert.True(float.IsNaN(M.InvLerp(2f, 2f, 2f)));

    /// <summary>
    /// The three values act as Bezier control points: at 0.5 the weights 1/4, 1/2, 1/4 give 0.25 +
    /// 1.5 + 0.75 = 2.5. Outside 0 to 1, t is held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 3f)]
    [InlineData(0.5f, 2.5f)]
    public void DegLerp_BezierOfThreeValues_HeldAtEnds(float t, float expected) =>
        Assert.Equal(expected, M.DegLerp(t, 1f, 3f, 3f), 5);

    [Fact]
    public void DegLerp_NoValues_IsZero() => Assert.Equal(0f, M.DegLerp(0.5f));

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Berp_Ends_AreExact(float t) => Assert.Equal(t, M.Berp(0f, 1f, t), 5);

    [Fact]
    public void Berp_Middle_OvershootsTarget()
    {
        // The ends are exact, yet somewhere between them the value passes 1, so code using Berp
        // must tolerate results outside its two bounds.
        float max = 0f;
        for (int i = 0; i <= 100; i++) max = MathF.Max(max, M.Berp(0f, 1f, i / 100f));
        Assert.True(max > 1f);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 5f)]
    public void Coserp_Ends_ReachBothValues(float t, float expected) => Assert.Equal(expected, M.Coserp(2f, 5f, t), 5);

    [Theory]
    [InlineData(0.5f, 0f, 2f, 0f)]
    [InlineData(1.5f, 0f, 2f, 2f)]
    [InlineData(1f, 0f, 2f, 2f)] // a tie goes to b
    public void Near_Distances_PickCloser(float f, float a, float b, float expected) => Assert.Equal(expected, M.Near(f, a, b));

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(12, 18, 6)]
    [InlineData(17, 5, 1)]
    public void GCD_Pairs_GiveDivisor(int a, int b, int expected)
    {
        Assert.Equal(expected, M.GCD(a, b));
        Assert.Equal(expected, M.GCD(b, a));
    }

    [Fact]
    public void LCM_ZeroPair_IsZero()
    {
        // The divisor of the pair (0, 0) is zero, so dividing the product by it would throw; the
        // zero result needs its own handling. For 12 and 18 it is 216 / 6 = 36.
        Assert.Equal(0, M.LCM(0, 0));
        Assert.Equal(36, M.LCM(12, 18));
    }

    /// <summary>
    /// 12! is the largest factorial an int can hold; 13! is already 6227020800.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 120)]
    [InlineData(12, 479001600)]
    public void Factorial_SmallN_IsExact(int n, int expected) => Assert.Equal(expected, M.Factorial(n));

    [Fact]
    public void PermutationCombination_FiveTwo_GiveTwentyAndTen()
    {
        Assert.Equal(20f, M.Permutation(5, 2));
        Assert.Equal(10f, M.Combination(5, 2));
    }

    /// <summary>
    /// 4 is the case that exposes a divisor loop stopping short of the square root. Numbers below
    /// 2, negatives included, are not prime.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(97, true)]
    [InlineData(-7, false)]
    public void IsPrime_Values_TestDivisors(int n, bool expected) => Assert.Equal(expected, M.IsPrime(n));

    [Fact]
    public void FibonacciAndPrime_FirstTerms_AreTheSequences()
    {
        int[] fib = { 0, 1, 1, 2, 3, 5, 8, 13 };
        int[] primes = { 2, 3, 5, 7, 11 };
        // Both sequences count from index 0, so Prime(0) is 2. A negative index is answered with
        // the first prime instead of an error.
        for (int n = 0; n < fib.Length; n++) Assert.Equal(fib[n], M.Fibonacci(n));
        for (int n = 0; n < primes.Length; n++) Assert.Equal(primes[n], M.Prime(n));
        Assert.Equal(2, M.Prime(-1));
    }

    /// <summary>
    /// Two real roots come larger first. With a = 0 the equation is linear, so 2x - 4 = 0 fills the
    /// first slot with 2 and leaves NaN in the second. Assert.Equal accepts NaN against NaN, which
    /// the == operator would not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -2f, 1f, -2f)]
    [InlineData(0f, 2f, -4f, 2f, float.NaN)]
    [InlineData(0f, 0f, 1f, float.NaN, float.NaN)]
    [InlineData(1f, 0f, 1f, float.NaN, float.NaN)]
    public void QuadraticEquation_Cases_GiveRootsOrNaN(float a, float b, float c, float r1, float r2)
    {
        var r = M.QuadraticEquation(a, b, c);
        Assert.Equal(r1, r.X, 5);
        Assert.Equal(r2, r.Y, 5);
    }

    /// <summary>
    /// MathF.Pow returns NaN for a negative base with a fractional exponent, so the sign has to be
    /// handled apart from the magnitude.
    /// </summary>
    [Theory]
    [InlineData(-8f, 3, -2f)]
    [InlineData(8f, 3, 2f)]
    [InlineData(16f, 2, 4f)]
    public void NthRoot_OddRootOfNegative_KeepsSign(float x, int n, float expected) => Assert.Equal(expected, M.NthRoot(x, n), 4);

    [Fact]
    public void Cbrt_Negative_KeepsSign() => Assert.Equal(-3f, M.Cbrt(-27f), 4);

    [Theory]
    [InlineData(0f, false, 0, 0)]
    [InlineData(1f, true, 1, 1)]
    [InlineData(3f, false, 4, 4)]
    [InlineData(5.9f, false, 4, 8)]
    [InlineData(64f, true, 64, 64)]
    [InlineData(1.5e9f, false, 1 << 30, 1 << 30)] // no power above 2^30 fits an int
    public void PowersOfTwo_Values_Truncate(float v, bool isPow, int closest, int next)
    {
        // The fraction is cut off first: 5.9 becomes 5, whose closest power is 4. Rounded to 6 it
        // would lie midway between 4 and 8, and ties go up, as 3 going to 4 shows.
        Assert.Equal(isPow, M.IsPow2(v));
        Assert.Equal(closest, M.CloPow2(v));
        Assert.Equal(next, M.NxtPow2(v));
    }

    [Fact]
    public void Apx_TinyAndRelative_UseTolerances()
    {
        // The tolerance grows with the operands: a gap of 0.5 is accepted at 1e6, yet 0.0001 is
        // too much at 1. Near zero a relative tolerance would vanish, so an absolute one has to
        // take over.
        Assert.True(M.Apx(1e6f, 1e6f + 0.5f));
        Assert.False(M.Apx(1f, 1.0001f));
        Assert.True(M.Apx(0f, M.Epsilon));
    }

    /// <summary>
    /// The step is given as a positive size and the direction comes from the two values, so 5
    /// towards 1 by 1.5 gives 3.5. A step longer than the gap lands on the target.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 1.5f, 2.5f)]
    [InlineData(1f, 5f, 10f, 5f)]
    [InlineData(5f, 1f, 1.5f, 3.5f)]
    public void Move_Step_StopsAtTarget(float a, float b, float d, float expected) => Assert.Equal(expected, M.Move(a, b, d));

    [Fact]
    public void PerlinNoise_Plane_StaysInUnitAndRepeats()
    {
        for (int i = 0; i < 200; i++)
        {
            float x = i * 0.37f - 20f, y = i * 0.91f - 40f;
            float v = M.PerlinNoise(x, y);
            Assert.InRange(v, 0f, 1f);
            Assert.Equal(v, M.PerlinNoise(x, y));
        }
        // At whole coordinates the noise sits at its midpoint, 0.5. The next check uses two points
        // with the same fractions in different cells, so a pattern that merely repeated per cell
        // would fail.
        Assert.Equal(0.5f, M.PerlinNoise(3f, -7f), 5);
        Assert.NotEqual(M.PerlinNoise(0.3f, 0.3f), M.PerlinNoise(5.3f, 2.3f));
    }

    /// <summary>
    /// The grid is c plus multiples of b. For 8.6 with b = 5 and c = 1, 7.6 / 5 = 1.52 rounds to 2,
    /// giving 1 + 2 * 5 = 11.
    /// </summary>
    [Theory]
    [InlineData(-2.6f, 1f, 0.5f, -2.5f)]
    [InlineData(7f, 5f, 1f, 6f)]
    [InlineData(8f, 5f, 1f, 6f)]
    [InlineData(8.6f, 5f, 1f, 11f)]
    public void BaseRound_Grid_SnapsToOffsetSteps(float x, float b, float c, float expected) =>
        Assert.Equal(expected, M.BaseRound(x, b, c), 5);
}
