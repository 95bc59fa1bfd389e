/*
 * Checks the angle helpers of Ang, which work in degrees and must cope with the jump between 360
 * and 0. Dis gives the signed shortest turn, and the expected values of Lerp, Move and Clamp
 * follow that same shorter way round. Results are not all wrapped to one range, so some expected
 * values are 360 or negative.
 */
using System.Numerics;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class AngTests
{
    /// <summary>
    /// The raw difference is brought into the range above −180 up to 180: from 350 to 10 it is
    /// −340, which becomes 20. An exact half turn is +180 in both directions.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, 720f, 0f)]
    [InlineData(-170f, 170f, -20f)]
    public void Dis_Pairs_GiveShortestSignedTurn(float a, float b, float expected) => Assert.Equal(expected, Ang.Dis(a, b), 4);

    /// <summary>
    /// With the flag set the result is 90 − ang, wrapped to 0 up to 360, so applying it twice gives
    /// the angle back. Without it the angle is only wrapped.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 90f)]
    [InlineData(90f, true, 0f)]
    [InlineData(180f, true, 270f)]
    [InlineData(-90f, false, 270f)]
    [InlineData(400f, false, 40f)]
    public void CompassOrReal_Angles_ConvertToHeading(float ang, bool isCompass, float expected) =>
        Assert.Equal(expected, Ang.CompassOrReal(ang, isCompass), 4);

    [Theory]
    [InlineData(45f, 0f, 90f, true)]
    [InlineData(135f, 0f, 90f, false)] // outside the arc, though both signed differences are small
    [InlineData(-45f, 0f, 90f, false)]
    [InlineData(5f, 350f, 20f, true)]
    [InlineData(300f, 0f, 170f, false)]
    [InlineData(0f, 0f, 90f, false)] // ends are not between
    public void IsBet_Angles_TestShorterArc(float f, float a, float b, bool expected) => Assert.Equal(expected, Ang.IsBet(f, a, b));

    /// <summary>
    /// Outside the arc from 10 to 50 the choice flips at 210, opposite its middle: 200 is 150 from
    /// 50 and 170 from 10, and 220 is the reverse. The ends may come in either order. Comparing
    /// through Dis accepts results a full turn apart.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, 50f, 30f)]
    [InlineData(60f, 10f, 50f, 50f)]
    [InlineData(350f, 10f, 50f, 10f)] // just below a: nearer to a than to b
    [InlineData(200f, 10f, 50f, 50f)]
    [InlineData(220f, 10f, 50f, 10f)]
    [InlineData(0f, 50f, 10f, 10f)]
    [InlineData(20f, 340f, 30f, 20f)]
    public void Clamp_Outside_GoesToNearerEnd(float f, float a, float b, float expected) =>
        Assert.Equal(0f, Ang.Dis(expected, Ang.Clamp(f, a, b)), 3);

    /// <summary>
    /// The start plus a share of the turn is returned unwrapped, hence 360. A share of 2 counts as
    /// 1: the result is 10 − 20 = −10, not −30.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 350f, 2f, -10f)]
    public void Lerp_Shortest_CrossesZero(float a, float b, float t, float expected) => Assert.Equal(expected, Ang.Lerp(a, b, t), 4);

    /// <summary>
    /// The long way from 10 to 20 is −350, and half of it leads to 10 − 175 = −165.
    /// </summary>
    [Fact]
    public void Lerp_CounterClockwise_TakesLongWay() => Assert.Equal(-165f, Ang.Lerp(10f, 20f, 0.5f, false), 4);

    /// <summary>
    /// A step longer than the remaining turn stops at the target: 30 is more than the 20 left, so
    /// the result is 10.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void Move_Step_TurnsShortWay(float a, float b, float d, float expected) => Assert.Equal(expected, Ang.Move(a, b, d), 4);

    [Theory]
    [InlineData(0f, 90f, true, true)]
    [InlineData(0f, 270f, true, false)]
    [InlineData(0f, 270f, false, true)]
    public void IsNear_Sense_LessThanHalfTurn(float a, float b, bool cw, bool expected) => Assert.Equal(expected, Ang.IsNear(a, b, cw));

    /// <summary>
    /// Height is ignored. With the flag, +z is 0 and +x is 90; without it the angle counts from +x,
    /// so +z is 90.
    /// </summary>
    [Fact]
    public void LookDown_PointToThePlusZ_IsNorthHeading()
    {
        Assert.Equal(0f, Ang.LookDown(Vector3.Zero, new Vector3(0, 5, 3), true), 4);
        Assert.Equal(90f, Ang.LookDown(Vector3.Zero, new Vector3(2, 0, 0), true), 4);
        Assert.Equal(90f, Ang.LookDown(Vector3.Zero, new Vector3(0, 0, 3), false), 4);
    }
}
