/*
 * Checks the point sampling along lines and splines in Crv, and the projectile arithmetic in Hpm.
 * The Crv tests are pure calculations on point lists. The Hpm tests first go through Gravity,
 * because flight results depend on the static Physics.Gravity; the elevation test for V0Ang skips
 * it, since an angle needs no gravity. The launch solvers are verified by feeding their velocity
 * and time back into Hpm.Pnt and comparing the landing point with the target.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class CrvHpmTests
{
    [Fact]
    public void PntsSameDisBetPnts_Line_StepsThenLastPoint()
    {
        // The length 10 is not a multiple of 3, so the final gap is 1: the end point is appended
        // whatever distance remains.
        var r = Crv.PntsSameDisBetPnts(new List<Vector3> { Vector3.Zero, new(10, 0, 0) }, 3f);
        Assert.Equal(new[] { 0f, 3f, 6f, 9f, 10f }, r.Select(p => p.X));
    }

    [Fact]
    public void PntsSameDisBetPnts_Corner_CutByChordsExactlyApart()
    {
        // Spacing is the straight distance between neighbours, not the length along the path. From
        // (2,0,0) the next point is at z = sqrt(1 - 0.25), about 0.866, on the second leg, so the
        // corner itself is skipped.
        var r = Crv.PntsSameDisBetPnts(new List<Vector3> { Vector3.Zero, new(2.5f, 0, 0), new(2.5f, 0, 5) }, 1f);
        for (int i = 1; i < r.Count - 1; i++) Assert.Equal(1f, Vector3.Distance(r[i - 1], r[i]), 4);
        Assert.Equal(new Vector3(2.5f, 0, 5), r[^1]);
        Assert.DoesNotContain(new Vector3(2.5f, 0, 0), r);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(1e-12f)] // too small to move a point at x = 1e6
    public void PntsSameDisBetPnts_NoProgressSpacing_ReturnsInputAtOnce(float dis)
    {
        // Neighbouring floats near 1e6 are 0.0625 apart, so adding 1e-12 changes nothing and a
        // stepping loop would not end.
        var pts = new List<Vector3> { new(1e6f, 0, 0), new(1e6f + 10, 0, 0) };
        Assert.Equal(pts, Crv.PntsSameDisBetPnts(pts, dis));
    }

    [Fact]
    public void CatmullRom_Ends_AreInnerPoints()
    {
        Vector3 p0 = new(-1, 0, 0), p1 = Vector3.Zero, p2 = new(1, 1, 0), p3 = new(2, 0, 5);
        Assert.Equal(p1, Crv.GetCatmullRomPosition(p0, p1, p2, p3, 0f));
        Assert.Equal(p2, Crv.GetCatmullRomPosition(p0, p1, p2, p3, 1f));
    }

    [Theory]
    [InlineData(4, false, 5)]
    [InlineData(5, false, 9)]
    [InlineData(3, false, 0)]
    [InlineData(4, true, 16)]
    public void CatmullRomSpline_List_PointCounts(int count, bool isLoop, int expected)
    {
        // An open spline has count - 3 segments of 4 steps plus a starting point: 5 points give 2
        // * 4 + 1 = 9. A loop has one segment per point and omits the start, hence 4 * 4 = 16.
        var pts = Enumerable.Range(0, count).Select(i => new Vector3(i, i % 2, 0)).ToList();
        var r = Crv.CatmullRomSpline(pts, 4, 0f, isLoop);
        Assert.Equal(expected, r.Count);
        if (count < 4) return;
        if (isLoop)
        {
            Assert.Equal(pts[0], r[^1]);
            Assert.NotEqual(pts[0], r[0]);
        }
        else
        {
            // The outermost points of an open list only shape the curve, which runs from the
            // second point to the last but one.
            Assert.Equal(pts[1], r[0]);
            Assert.Equal(pts[^2], r[^1]);
        }
    }

    [Fact]
    public void CatmullRomSpline_Spacing_Resamples()
    {
        var pts = Enumerable.Range(0, 6).Select(i => new Vector3(i * 2, 0, 0)).ToList();
        var r = Crv.CatmullRomSpline(pts, 8, 0.5f, false);
        for (int i = 1; i < r.Count - 1; i++) Assert.Equal(0.5f, Vector3.Distance(r[i - 1], r[i]), 3);
    }

    [Fact]
    public void CubicCurve_ClampedT_StaysOnEnds()
    {
        Vector3 a = Vector3.Zero, b = new(0, 2, 0), c = new(2, 2, 0), d = new(2, 0, 0);
        Assert.Equal(a, Crv.CubicCurve(a, b, c, d, -1f));
        Assert.Equal(d, Crv.CubicCurve(a, b, c, d, 2f));
        // At t = 0.5 the weights are 1/8, 3/8, 3/8, 1/8, so x = 0.75 + 0.25 = 1 and y = 0.75 +
        // 0.75 = 1.5.
        Assert.Equal(new Vector3(1, 1.5f, 0), Crv.CubicCurve(a, b, c, d, 0.5f));
    }

    static void Gravity(float g)
    {
        GameHost.Start(new HostOptions());
        Physics.Gravity = new Vector3(0, g, 0);
    }

    [Fact]
    public void Pnt_Resting_FallsHalfG()
    {
        Gravity(-10f);
        Assert.Equal(new Vector3(1, -3, 2), Hpm.Pnt(new Vector3(1, 2, 2), Vector3.Zero, 1f));
        // With y = 10t - 5t², the height is back at zero at t = 2; four steps yield five points
        // including both ends.
        var arc = Hpm.Pnts(Vector3.Zero, new Vector3(1, 10, 0), 2f, 4);
        Assert.Equal(5, arc.Count);
        Assert.Equal(Vector3.Zero, arc[0]);
        Assert.Equal(0f, arc[^1].Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 5f)]
    [InlineData(3f, -2f, 6f, 2f)]
    public void H_Apex_ReachesTargetOverHeight(float bx, float by, float bz, float h)
    {
        Gravity(-9.81f);
        var a = new Vector3(1, 0, 0);
        var b = new Vector3(bx, by, bz);
        // The height h is measured from the start point, not from the target: the second row ends
        // 2 below the start yet still peaks 2 above it.
        var v = Hpm.H(a, b, h, out float time, out float ang);
        Assert.Equal(0f, Vector3.Distance(b, Hpm.Pnt(a, v, time)), 3);
        Assert.Equal(h, Hpm.V0H(v), 3);
        Assert.Equal(Hpm.V0Ang(v), ang, 3);
    }

    [Theory]
    [InlineData(10f, 0f, 45f)]
    [InlineData(8f, 2f, 60f)]
    [InlineData(5f, -3f, 10f)]
    public void Ang_Elevation_ReachesTarget(float bz, float by, float ang)
    {
        Gravity(-9.81f);
        var a = new Vector3(0, 1, 0);
        var b = new Vector3(2, 1 + by, bz);
        var v = Hpm.Ang(a, b, ang, out float time, out float h);
        Assert.Equal(ang, Hpm.V0Ang(v), 2);
        Assert.Equal(0f, Vector3.Distance(b, Hpm.Pnt(a, v, time)), 2);
        Assert.Equal(Hpm.V0H(v), h, 3);
    }

    [Fact]
    public void Ang_TooLowForTarget_GivesNaN()
    {
        Gravity(-9.81f);
        // At 5 units out, a 30° line has climbed about 2.9, far below the target's 10, so no
        // launch speed can work and the result is NaN instead of an exception.
        Assert.True(float.IsNaN(Hpm.Ang(Vector3.Zero, new Vector3(0, 10, 5), 30f).Z));
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 45f)]
    [InlineData(0f, 3f, 0f, 90f)]
    [InlineData(0f, -3f, 0f, -90f)]
    [InlineData(2f, -2f, 0f, -45f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void V0Ang_Directions_GiveElevation(float x, float y, float z, float expected) =>
        Assert.Equal(expected, Hpm.V0Ang(new Vector3(x, y, z)), 3);
}
