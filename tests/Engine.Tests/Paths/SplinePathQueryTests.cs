/*
 * Checks how SplinePath is measured and built: Travel moves a percent by metres, Evaluate and
 * EvaluatePosition turn a percent into a place, and GetSamples walks the path at a spacing.
 * Percent is a share of the length, from 0 to 1. The last tests cover Rebuild with unusable points
 * and the copying of a path with its template. Those for bad points fill Points directly, so that
 * Rebuild is the call that throws.
 */
using System.Numerics;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Paths;

public class SplinePathQueryTests
{
    /// <summary>
    /// The path is 100 m long, so 10 m of travel is 0.1 in percent. The middle point at 40 m keeps
    /// percent from matching the control points by accident.
    /// </summary>
    static SplinePath Straight() => PathFixtures.Path(new(0, 0, 0), new(0, 0, 40), new(0, 0, 100));

    [Theory]
    [InlineData(0.5, 10f, SplineDirection.Forward, 0.6)]
    [InlineData(0.5, 10f, SplineDirection.Backward, 0.4)]
    [InlineData(0.5, -10f, SplineDirection.Forward, 0.4)]
    [InlineData(0.95, 10f, SplineDirection.Forward, 1.0)]   // clamped at the end
    [InlineData(0.05, 10f, SplineDirection.Backward, 0.0)]  // clamped at the start
    [InlineData(0.3, 0f, SplineDirection.Forward, 0.3)]
    public void Travel_Distance_MovesByThatManyMetresAndStopsAtTheEnds(double from, float distance, SplineDirection direction, double expected)
    {
        var path = Straight();

        // A negative distance turns the direction round: -10 m Forward from 0.5 ends at 0.4, just
        // like 10 m Backward.
        double reached = path.Travel(from, distance, direction);

        Assert.Equal(expected, reached, 6);
    }

    [Fact]
    public void Travel_OnACurve_CoversTheWorldDistanceAlongTheCurve()
    {
        // With no rise this is a flat half circle about 157 m long, so 10 m is close to 0.064 in
        // percent.
        var path = PathFixtures.Path(PathFixtures.HelixPoints(50f, 0f, MathF.PI, 0.2f));

        double reached = path.Travel(0.25, 10f);
        float along = 0f;
        var previous = path.EvaluatePosition(0.25);
        // Adds up 100 chords of about 0.1 m. On a radius of 50 m they fall short of the arc by far
        // less than the centimetre allowed.
        for (int i = 1; i <= 100; i++)
        {
            var next = path.EvaluatePosition(0.25 + (reached - 0.25) * i / 100);
            along += Vector3.Distance(previous, next);
            previous = next;
        }

        Assert.Equal(10f, along, 0.01f);
    }

    [Fact]
    public void Evaluate_ZeroAndOne_AreTheEndsAndOutOfRangeClamps()
    {
        var points = PathFixtures.HelixPoints(80f, 2f, 2f, 0.25f);
        var path = PathFixtures.Path(points);

        Assert.True(Vector3.Distance(points[0], path.EvaluatePosition(0)) < 1e-3f);
        Assert.True(Vector3.Distance(points[^1], path.EvaluatePosition(1)) < 1e-3f);
        // Clamped percents must give exactly the same position as the end itself, so no tolerance
        // is used.
        Assert.Equal(path.EvaluatePosition(0), path.EvaluatePosition(-0.5));
        Assert.Equal(path.EvaluatePosition(1), path.Evaluate(7).Position);
        Assert.Equal(1.0, path.Evaluate(1).Percent);
        Assert.Equal(path.Length, path.Evaluate(1).Distance, 3);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.37)]
    [InlineData(0.81)]
    [InlineData(1.0)]
    public void Evaluate_OnARisingCurve_LooksAlongThePathWithUpNearWorldUp(double percent)
    {
        var path = PathFixtures.Path(PathFixtures.HelixPoints(40f, 4f, 3f, 0.25f));
        var sample = path.Evaluate(percent);
        // Takes the direction from two points close to either side. At 0 and 1 one of them is
        // clamped to the end, which leaves a shorter but still usable step.
        var tangent = Vector3.Normalize(path.EvaluatePosition(Math.Min(percent + 0.001, 1)) - path.EvaluatePosition(Math.Max(percent - 0.001, 0)));

        Assert.True(Vector3.Dot(sample.Forward, tangent) > 0.999f, $"forward {sample.Forward}, tangent {tangent}");
        // A level Right means that the frame does not bank in the curve.
        Assert.Equal(0f, sample.Right.Y, 3);
        // The path climbs 4 m for every 40 m, a slope of 0.1, which leans Up to a Y of about
        // 0.995; 0.99 leaves a little room.
        Assert.True(sample.Up.Y > 0.99f, $"up {sample.Up}");
    }

    [Fact]
    public void GetSamples_Spacing_StepsEvenlyAndEndsAtTheLastPoint()
    {
        var path = Straight();
        var samples = new List<SplineSample>();

        path.GetSamples(7f, samples);

        Assert.Equal(16, samples.Count); // 0, 7, ..., 98, then 100
        // The first 15 samples are whole multiples of 7 m. The last gap is only 2 m, because the
        // end is added whatever the spacing.
        for (int i = 0; i < 15; i++) Assert.Equal(7f * i, samples[i].Position.Z, 3);
        Assert.Equal(new Vector3(0, 0, 100), samples[^1].Position);
        // A spacing of zero would never get along the path, so it has to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => path.GetSamples(0f, samples));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)] // three copies of one point are still one point
    public void Rebuild_FewerThanTwoDistinctPoints_ThrowsNamingThePath(int copies)
    {
        GameHost.Start(new HostOptions());
        var path = new SceneObject("Broken").AddComponent<SplinePath>();
        // Adding to Points checks nothing; the points are judged when Rebuild runs.
        for (int i = 0; i < copies; i++) path.Points.Add(new Vector3(1, 2, 3));

        var error = Assert.Throws<InvalidOperationException>(path.Rebuild);
        Assert.Contains("'Broken'", error.Message);
    }

    [Fact]
    public void Rebuild_NonFiniteControlPoint_ThrowsNamingTheIndex()
    {
        GameHost.Start(new HostOptions());
        var path = new SceneObject("Track").AddComponent<SplinePath>();
        path.Points.AddRange([Vector3.Zero, new Vector3(0, 0, 10), new Vector3(float.NaN, 0, 20)]);

        var error = Assert.Throws<ArgumentException>(path.Rebuild);
        // The index counts from zero, so the third point is number 2.
        Assert.Contains("control point 2", error.Message);
    }

    [Fact]
    public void Instantiate_TemplatePath_CopyHasThePointsAndItsOwnPlace()
    {
        GameHost.Start(new HostOptions());
        var template = SceneObject.CreateTemplate("Level");
        var track = new SceneObject("Track", template.Transform).AddComponent<SplinePath>();
        track.SetPoints([Vector3.Zero, new Vector3(0, 0, 50)]);
        var holder = new SceneObject("LevelSpawner");
        holder.Transform.Position = new Vector3(0, 0, 500);

        var copy = SceneObject.Instantiate(template, holder.Transform);
        // The copy stands for the "Level" object, so the path is on its first child.
        var copiedPath = copy.Transform.GetChild(0).SceneObject.GetComponent<SplinePath>()!;
        copiedPath.Rebuild();
        // Added to the source after copying: if both shared one list, the copy would now count
        // three points.
        track.Points.Add(new Vector3(0, 0, 80));

        Assert.Equal(2, copiedPath.Points.Count);
        // Halfway along 50 m is 25, and the holder adds 500.
        Assert.Equal(new Vector3(0, 0, 525), copiedPath.EvaluatePosition(0.5));
        // The source still answers 25, not 40, since its new point has no effect on the curve
        // before a Rebuild.
        Assert.Equal(new Vector3(0, 0, 25), track.EvaluatePosition(0.5));
    }
}
