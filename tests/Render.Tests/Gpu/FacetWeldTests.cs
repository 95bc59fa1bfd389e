using System.Numerics;
using DashDerby.Engine;
using Xunit;

namespace DashDerby.Render.Tests.Gpu;

// Faceted meshes (a copy of each corner per face) are joined again for the flat shader; a mesh
// shaded smooth anywhere keeps its normals, and corners that differ in colour stay apart.
public sealed class FacetWeldTests
{
    public static TheoryData<string, int?> Cases => new()
    {
        { "faceted cube", 8 },
        { "faceted cube, each face its own colour", 24 },
        { "smooth cube", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Of_Cube_WeldsOnlyFacetedCornersOfOneLook(string name, int? weldedVertices)
    {
        var mesh = Cube(name);

        var weld = FacetWeld.Of(mesh);

        Assert.Equal(weldedVertices, weld?.Vertices.Length);
        if (weld is not { } w) return;
        Assert.Equal(mesh.Triangles.Length, w.Triangles.Length);
        for (int i = 0; i < mesh.Triangles.Length; i++)
        {
            Assert.Equal(mesh.Vertices[mesh.Triangles[i]], w.Vertices[w.Triangles[i]]);
            Assert.Equal(mesh.Colors[mesh.Triangles[i]], w.Colors[w.Triangles[i]]);
        }
    }

    // The unit cube with every face's four corners of its own, clockwise from outside.
    static Mesh Cube(string name)
    {
        var shared = PrimitiveMeshes.Cube;
        var mesh = new Mesh { Vertices = shared.Vertices, Triangles = shared.Triangles };
        var colors = new Color[mesh.Vertices.Length];
        for (int i = 0; i < colors.Length; i++) colors[i] = name.Contains("colour") ? new Color(i / 4 / 6f, 0.5f, 0.5f) : Color.White;
        mesh.Colors = colors;
        var normals = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var face = Mesh.FaceNormal(mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            for (int k = 0; k < 3; k++) normals[mesh.Triangles[i + k]] = name.StartsWith("smooth") ? Vector3.Normalize(mesh.Vertices[mesh.Triangles[i + k]]) : face;
        }
        mesh.Normals = normals;
        return mesh;
    }
}
