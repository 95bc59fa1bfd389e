using System.Numerics;
using EngineColor = DashDerby.Engine.Color;
using EngineMesh = DashDerby.Engine.Mesh;

namespace DashDerby.Render;

/// <summary>
/// The corners of a faceted mesh joined again. Low-poly solids are authored with a copy of each
/// corner per face so every face keeps its own normal; the shader's flat path finds that normal
/// by itself, so corners equal in position, uv and colour can be one vertex, and a software
/// rasteriser shades each of them once instead of once per face.
/// </summary>
internal readonly record struct FacetWeld(Vector3[] Vertices, Vector2[] Uv, EngineColor[] Colors, int[] Triangles)
{
    // Normals from the builders are normalised face normals up to rounding.
    const float SameDirection = 0.999f;

    /// <summary>The welded mesh, or null when a normal differs from its face's (the mesh is shaded smooth somewhere).</summary>
    public static FacetWeld? Of(EngineMesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        if (n.Length != v.Length) return null;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-12f) continue;
            face = Vector3.Normalize(face);
            for (int k = 0; k < 3; k++)
                if (Vector3.Dot(face, n[t[i + k]]) < SameDirection) return null;
        }
        bool hasUv = mesh.Uv.Length == v.Length, hasColors = mesh.Colors.Length == v.Length;
        var index = new Dictionary<(Vector3, Vector2, EngineColor), int>();
        var remap = new int[v.Length];
        var vs = new List<Vector3>();
        var uvs = new List<Vector2>();
        var cs = new List<EngineColor>();
        for (int i = 0; i < v.Length; i++)
        {
            var corner = (v[i], hasUv ? mesh.Uv[i] : Vector2.Zero, hasColors ? mesh.Colors[i] : EngineColor.White);
            if (!index.TryGetValue(corner, out int at))
            {
                at = vs.Count;
                index.Add(corner, at);
                vs.Add(corner.Item1);
                uvs.Add(corner.Item2);
                cs.Add(corner.Item3);
            }
            remap[i] = at;
        }
        var ts = new int[t.Length];
        for (int i = 0; i < t.Length; i++) ts[i] = remap[t[i]];
        return new FacetWeld(vs.ToArray(), hasUv ? uvs.ToArray() : [], hasColors ? cs.ToArray() : [], ts);
    }
}
