/*
 * Counts and measures the line segments that the Dbg helpers send to DebugDraw. Most tests go
 * through Draw, which starts a new host, runs the drawing action and hands back the current lines.
 * The duration test drives the host itself, because it has to advance frames between drawing and
 * reading.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class DbgTests
{
    /// <summary>
    /// The host has to start before the action draws. No frame is run afterwards, so lines with
    /// zero duration are still in the list when it is read.
    /// </summary>
    static IReadOnlyList<DebugDraw.Line> Draw(Action draw)
    {
        GameHost.Start(new HostOptions());
        draw();
        return DebugDraw.Current;
    }

    /// <summary>
    /// Each row holds a delegate, so nothing is drawn until Draw has started the host. A shown
    /// curve point costs 30 segments, like a sphere: two shown points and their connecting line
    /// make 2 * 30 + 1 = 61. With points hidden, a curve of three leaves just its 2 connecting
    /// lines.
    /// </summary>
    public static TheoryData<string, Action, int> Shapes => new()
    {
        { "sphere", () => Dbg.Sphere(Vector3.One, 2f, Col.red, 0f), 30 },
        { "cylinder", () => Dbg.Cylinder(Vector3.Zero, 1f, 2f, Col.red, 0f), 30 },
        { "cube", () => Dbg.Cube(Vector3.Zero, Vector3.One, Col.red, 0f), 12 },
        { "curve of three", () => Dbg.Curve(new List<Vector3> { Vector3.Zero, Vector3.One, Vector3.UnitX }, Col.red, 0f, false, 0.1f, Col.blue), 2 },
        { "one point shown", () => Dbg.Curve(new List<Vector3> { Vector3.Zero }, Col.red, 0f, true, 0.1f, Col.blue), 30 },
        { "one point hidden", () => Dbg.Curve(new List<Vector3> { Vector3.Zero }, Col.red, 0f, false, 0.1f, Col.blue), 0 },
        { "two points shown", () => Dbg.Curve(new List<Vector3> { Vector3.Zero, Vector3.One }, Col.red, 0f, true, 0.1f, Col.blue), 61 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_Drawn_SegmentCount(string name, Action draw, int segments) =>
        Assert.True(Draw(draw).Count == segments, name);

    [Fact]
    public void Line_ClearColour_DrawsBlackOthersUnchanged()
    {
        // A colour with four zero components comes out as opaque black, and leaving the colour out
        // has the same result. Zero alpha alone does not trigger this, as the white ray keeps its
        // alpha of 0.
        var lines = Draw(() =>
        {
            Dbg.Line(Vector3.Zero, Vector3.One, new Color(0, 0, 0, 0), 0f);
            Dbg.Ray(Vector3.Zero, Vector3.UnitX, new Color(1, 1, 1, 0), 0f);
            Dbg.Line(Vector3.Zero, Vector3.One);
        });
        Assert.Equal(new Color(0, 0, 0, 1), lines[0].Color);
        Assert.Equal(new Color(1, 1, 1, 0), lines[1].Color);
        Assert.Equal(Vector3.UnitX, lines[1].To);
        Assert.Equal(new Color(0, 0, 0, 1), lines[2].Color);
    }

    [Fact]
    public void Sphere_Chords_LieOnRadius()
    {
        // An off-origin centre makes the test fail if the position is left out of the segment
        // ends.
        var pos = new Vector3(1, 2, 3);
        foreach (var l in Draw(() => Dbg.Sphere(pos, 2f, Col.red, 0f)))
        {
            Assert.Equal(2f, Vector3.Distance(l.From, pos), 4);
            Assert.Equal(2f, Vector3.Distance(l.To, pos), 4);
        }
    }

    [Fact]
    public void Cube_Edges_SpanTheBox()
    {
        var lines = Draw(() => Dbg.Cube(new Vector3(0, 1, 0), new Vector3(2, 4, 6), Col.red, 0f));
        // Twelve edges give 24 ends, which must collapse to 8 corners under exact float equality.
        // Size (2,4,6) around (0,1,0) puts them at x = ±1, y = -1 or 3 and z = ±3.
        var ends = lines.SelectMany(l => new[] { l.From, l.To }).Distinct().ToList();
        Assert.Equal(8, ends.Count);
        Assert.All(ends, p => Assert.True(MathF.Abs(p.X) == 1 && (p.Y == 3 || p.Y == -1) && MathF.Abs(p.Z) == 3));
        // An edge may differ in exactly one coordinate, which rules out diagonals across a face or
        // through the box.
        Assert.All(lines, l => Assert.Equal(1, new[] { l.From.X != l.To.X, l.From.Y != l.To.Y, l.From.Z != l.To.Z }.Count(b => b)));
    }

    [Fact]
    public void Line_Duration_KeepsLineForThatLong()
    {
        GameHost.Start(new HostOptions());
        Dbg.Line(Vector3.Zero, Vector3.One, Col.red, 0.5f);
        Dbg.Line(Vector3.Zero, Vector3.One, Col.red, 0f);
        // One frame is enough to drop the zero-duration line, while the half-second line must
        // outlive it.
        GameHost.Current!.RunFrames(1);
        Assert.Single(DebugDraw.Current);
        GameHost.Current!.RunFrames(60);
        Assert.Empty(DebugDraw.Current);
    }
}
