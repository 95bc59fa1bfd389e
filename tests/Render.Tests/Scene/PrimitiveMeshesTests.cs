using System.Numerics;
using DashDerby.Engine;
using DashDerby.Render;
using Xunit;

namespace DashDerby.Render.Tests.Scene;

// The particle shapes are closed solids of real triangles seen from outside, of unit size:
// every edge is shared by exactly two triangles that run it in opposite directions, no triangle
// is a sliver of no area, every face looks away from the centre, and they hold the volume of a
// unit cube and of a ball somewhat inside a sphere of diameter 1.
public class PrimitiveMeshesTests
{
    [Theory]
    [InlineData("Cube", 0.999f, 1.001f)]
    [InlineData("Ball", 0.7f * BallVolume, BallVolume)]
    public void Shape_IsClosedWithOutwardFacesOfRealArea(string name, float minVolume, float maxVolume)
    {
        var mesh = name == "Cube" ? PrimitiveMeshes.Cube : PrimitiveMeshes.Ball;
        var vs = mesh.Vertices;
        var ts = mesh.Triangles;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        float volume = 0f;

        for (int i = 0; i < ts.Length; i += 3)
        {
            Vector3 a = vs[ts[i]], b = vs[ts[i + 1]], c = vs[ts[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-4f, $"triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inwards");
            volume += MathF.Abs(Vector3.Dot(a, Vector3.Cross(b, c))) / 6f;
            // Corners copied along a seam match by place, not by index.
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                edges[(Round(p), Round(q))] = edges.GetValueOrDefault((Round(p), Round(q))) + 1;
        }

        Assert.All(edges, e => Assert.True(e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1,
            $"edge {e.Key} is run {e.Value} times this way and {edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))} the other"));
        Assert.InRange(volume, minVolume, maxVolume);
    }

    const float BallVolume = 4f / 3f * MathF.PI * 0.125f;

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
