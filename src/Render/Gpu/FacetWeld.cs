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

    // The tables are reused from mesh to mesh (one set per thread): a level's scenery pieces hold
    // thousands of corners each, and fresh tables for every one of them grew the managed heap by
    // tens of megabytes while a level was set up.
    sealed class Tables
    {
        public readonly Dictionary<(Vector3, Vector2, EngineColor), int> Index = new();
        public readonly List<Vector3> Vertices = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<EngineColor> Colors = new();
        public int[] Remap = [];
    }

    [ThreadStatic] static Tables? _tables;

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
        var tables = _tables ??= new Tables();
        var (index, vs, uvs, cs) = (tables.Index, tables.Vertices, tables.Uv, tables.Colors);
        index.Clear();
        vs.Clear();
        uvs.Clear();
        cs.Clear();
        if (tables.Remap.Length < v.Length) tables.Remap = new int[v.Length];
        var remap = tables.Remap;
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
