/*
 * Checks SplinePath.Project, which finds the point of the centre line nearest to a world position,
 * on shapes whose answer can be worked out: a straight line, helix arcs and a hairpin.
 * PathFixtures starts a fresh host and builds each path. Every sample is judged by its percent,
 * most also by position, and the optional hint must not change the result.
 */
using System.Numerics;
using Xunit;

namespace DashDerby.Engine.Tests.Paths;

public class SplinePathProjectionTests
{
    /// <summary>
    /// In metres. Divided by the path's length it also serves as the tolerance for percent.
    /// </summary>
    const float Tolerance = 0.03f;

    /// <summary>
    /// The legs are unequal, 40 m and 60 m, so percent has to follow distance: z = 25 is 0.25,
    /// while counting by control points would give 0.3125.
    /// </summary>
    static SplinePath Straight() => PathFixtures.Path(new(0, 0, 0), new(0, 0, 40), new(0, 0, 100));

    [Theory]
    [InlineData(3f, 0f, 25f, 0.25, 0f, 25f)]      // beside the path, to the right
    [InlineData(-4f, 1.5f, 80f, 0.80, 0f, 80f)]   // left and above
    [InlineData(0f, 0f, -12f, 0.0, 0f, 0f)]       // behind the start: the start
    [InlineData(2f, 0f, 130f, 1.0, 0f, 100f)]     // beyond the end: the end
    public void Project_StraightPath_GivesPercentAndCentreLinePoint(float x, float y, float z, double percent, float px, float pz)
    {
        var path = Straight();

        var sample = path.Project(new Vector3(x, y, z));

        Assert.Equal(100f, path.Length, 3);
        Assert.Equal(percent, sample.Percent, 4);
        Assert.Equal(percent * 100, sample.Distance, 2);
        Assert.True(Vector3.Distance(new Vector3(px, 0, pz), sample.Position) < Tolerance, $"projected to {sample.Position}");
    }

    [Fact]
    public void Project_MovedOwner_WorksInWorldSpaceAndFollowsTheMove()
    {
        var path = Straight();
        path.Transform.Position = new Vector3(10, 2, 0);
        path.Transform.EulerAngles = new Vector3(0, 90, 0); // local +z now runs along world +x

        // The turn takes the local point (0, 0, 50) to (50, 0, 0), and the move adds (10, 2, 0),
        // giving (60, 2, 0). The probe lies 3 m beside it, at half of the 100 m.
        var sample = path.Project(new Vector3(60, 2, 3));

        Assert.Equal(0.5, sample.Percent, 4);
        Assert.True(Vector3.Distance(new Vector3(60, 2, 0), sample.Position) < Tolerance, $"projected to {sample.Position}");
        Assert.True(Vector3.Dot(sample.Forward, Vector3.UnitX) > 0.9999f);
    }

    /// <summary>A 180° helix arc of radius 200 m rising 3 m per radian (about 630 m long, 1.5 % slope).</summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.77f, 4f)]
    [InlineData(1.6f, -4.5f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.1f, 0.3f)]
    public void Project_HelixArc_MatchesTheClosedFormWithinCentimetres(float angle, float radialOffset)
    {
        const float radius = 200f, rise = 3f, sweep = MathF.PI;
        // A point every 10° over 180° makes 19 control points.
        var path = PathFixtures.Path(PathFixtures.HelixPoints(radius, rise, sweep, 10f * MathF.PI / 180f));
        var onCurve = PathFixtures.Helix(radius, rise, angle);
        // The offset is horizontal and points away from the axis, at right angles to the helix, so
        // the nearest point of the curve stays onCurve.
        var outward = Vector3.Normalize(new Vector3(onCurve.X, 0, onCurve.Z));
        // The length of a helix is its angle times the root of radius² + rise²: π × 200.02, about
        // 628.4 m.
        float arcLength = sweep * MathF.Sqrt(radius * radius + rise * rise);

        // The hint stays at 0.5 while the true percent runs from about 0.03 to 0.99, so it is
        // often far off.
        var sample = path.Project(onCurve + outward * radialOffset, hintPercent: 0.5);

        Assert.Equal(arcLength, path.Length, arcLength * 1e-4f);
        Assert.True(Vector3.Distance(onCurve, sample.Position) < Tolerance, $"off by {Vector3.Distance(onCurve, sample.Position)} m");
        Assert.Equal(angle / sweep, sample.Percent, Tolerance / arcLength);
    }

    [Fact]
    public void Project_StaleHintOnTheFarLeg_StillFindsTheNearestLeg()
    {
        // A hairpin: out along +z, round, and back 20 m to the side.
        var path = PathFixtures.Path(new(0, 0, 0), new(0, 0, 50), new(0, 0, 100), new(10, 0, 110), new(20, 0, 100), new(20, 0, 50), new(20, 0, 0));
        // The racer is 1 m from the outward leg and 19 m from the returning one, where the hint of
        // 0.9 lies. A search kept close to the hint would settle on the wrong leg.
        var racer = new Vector3(1, 0, 50);

        var withStaleHint = path.Project(racer, hintPercent: 0.9);
        var withoutHint = path.Project(racer);

        Assert.True(withStaleHint.Percent < 0.5, $"percent {withStaleHint.Percent}");
        Assert.Equal(withoutHint.Percent, withStaleHint.Percent, 9);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 50), withStaleHint.Position) < Tolerance);
    }

    [Fact]
    public void Project_AtAnEvaluatedPoint_ReturnsThatPercent()
    {
        var path = PathFixtures.Path(PathFixtures.HelixPoints(60f, 1f, 4f, 0.3f));

        // A step of 1/16 is exact in binary, so p reaches exactly 1.0 and the end of the path is
        // tested too.
        for (double p = 0; p <= 1.0; p += 0.0625)
        {
            var sample = path.Evaluate(p);
            // Right is square to the path and 2 m is little beside the 60 m radius, so the nearest
            // point is still the one evaluated.
            Assert.Equal(p, path.Project(sample.Position + sample.Right * 2f, p).Percent, 4);
        }
    }
}
