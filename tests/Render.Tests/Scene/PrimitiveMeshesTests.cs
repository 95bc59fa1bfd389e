using System.Numerics;
using DashDerby.Engine;
using DashDerby.Render;
using Xunit;

namespace DashDerby.Render.Tests.Scene;

// The particle shapes are closed solids of real triangles seen from outside: every edge is
// shared by exactly two triangles that run it in opposite directions, no triangle is a sliver
// of no area, and every face looks away from the centre.
public class PrimitiveMeshesTests
{
    public static TheoryData<string> Shapes => new() { "Cube", "Ball" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_IsClosedWithOutwardFacesOfRealArea(string name)
    {
        var mesh = name == "Cube" ? PrimitiveMeshes.Cube : PrimitiveMeshes.Ball;
        var vs = mesh.Vertices;
        var ts = mesh.Triangles;
        var edges = new Dictionary<(Vector3, Vector3), int>();

        for (int i = 0; i < ts.Length; i += 3)
        {
            Vector3 a = vs[ts[i]], b = vs[ts[i + 1]], c = vs[ts[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-4f, $"triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inwards");
            // Corners copied along a seam match by place, not by index.
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                edges[(Round(p), Round(q))] = edges.GetValueOrDefault((Round(p), Round(q))) + 1;
        }

        Assert.All(edges, e => Assert.True(e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1,
            $"edge {e.Key} is run {e.Value} times this way and {edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))} the other"));
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
