using System.Numerics;
using Raylib_cs;
using EngineMesh = DashDerby.Engine.Mesh;

namespace DashDerby.Render;

/// <summary>
/// An engine mesh uploaded to the GPU, in pieces of at most 65 535 vertices (raylib's 16-bit
/// indices). Meshes without normals, and faceted ones whose normals are their faces' (welded
/// by <see cref="FacetWeld"/>), are drawn flat by the shader, which takes each fragment's face
/// normal from the screen-space slope of its position, so their corners stay shared instead of
/// being copied per triangle (a software rasteriser shades every vertex on the drawing thread).
/// The CPU copy raylib makes for upload is freed once the GPU has it.
/// Rebuilt whenever the engine mesh's version changes.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    const int MaxVertices = 65535;
    readonly List<Mesh> _parts = new();

    public GpuMesh(EngineMesh source)
    {
        Source = source;
        Upload();
    }

    public EngineMesh Source { get; }
    public int Version { get; private set; }
    public int LastUsedFrame { get; set; }
    public List<Mesh> Parts => _parts;

    /// <summary>Whether the mesh came without normals and is shaded by face.</summary>
    public bool Flat { get; private set; }

    /// <summary>The sphere around the vertices in the mesh's own space, for culling.</summary>
    public Vector3 BoundsCenter { get; private set; }
    public float BoundsRadius { get; private set; }

    public void Refresh()
    {
        if (Version == Source.Version) return;
        Release();
        Upload();
    }

    void Upload()
    {
        Version = Source.Version;
        (BoundsCenter, BoundsRadius) = Engine.BoundingSphere.Of(Source);
        var src = FacetWeld.Of(Source) is { } weld
            ? new Arrays(weld.Vertices, [], weld.Uv, weld.Colors, weld.Triangles)
            : new Arrays(Source.Vertices, Source.Normals, Source.Uv, Source.Colors, Source.Triangles);
        Flat = src.Normals.Length != src.Vertices.Length;
        int triCount = src.Triangles.Length / 3;
        bool large = src.Vertices.Length > MaxVertices;
        int maxTrisPerPart = large ? MaxVertices / 3 : triCount;
        for (int first = 0; first < triCount; first += maxTrisPerPart)
        {
            int count = Math.Min(maxTrisPerPart, triCount - first);
            var part = large ? BuildUnshared(src, first, count) : BuildShared(src);
            Raylib.UploadMesh(ref part, false);
            FreeCpuCopy(ref part);
            _parts.Add(part);
        }
    }

    /// <summary>
    /// The GPU keeps its own copy: raylib's arrays are only needed to upload (never read back or
    /// updated in place), and <see cref="InstancedPass"/> draws indexed without them.
    /// </summary>
    static unsafe void FreeCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        Raylib.MemFree(mesh.Indices); mesh.Indices = null;
    }

    /// <summary>The vertex arrays to upload: the engine mesh's own or its welded copy.</summary>
    readonly record struct Arrays(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uv, Engine.Color[] Colors, int[] Triangles);

    /// <summary>All vertices shared as given (the common case).</summary>
    static Mesh BuildShared(in Arrays src)
    {
        var mesh = new Mesh(src.Vertices.Length, src.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        bool colors = src.Colors.Length == src.Vertices.Length;
        if (colors) mesh.AllocColors();
        var dv = mesh.VerticesAs<Vector3>();
        var dn = mesh.NormalsAs<Vector3>();
        var dt = mesh.TexCoordsAs<Vector2>();
        var di = mesh.IndicesAs<ushort>();
        bool normals = src.Normals.Length == src.Vertices.Length;
        for (int i = 0; i < src.Vertices.Length; i++)
        {
            dv[i] = src.Vertices[i];
            dn[i] = normals ? src.Normals[i] : Vector3.Zero;
            dt[i] = i < src.Uv.Length ? src.Uv[i] : Vector2.Zero;
        }
        if (colors)
        {
            var dc = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < src.Colors.Length; i++) dc[i] = src.Colors[i].ToRaylib();
        }
        int n = mesh.TriangleCount * 3;
        for (int i = 0; i < n; i++) di[i] = (ushort)src.Triangles[i];
        return mesh;
    }

    /// <summary>Triangles <paramref name="first"/>.. of a mesh too large for 16-bit indices, with their own corners.</summary>
    static Mesh BuildUnshared(in Arrays src, int first, int count)
    {
        var mesh = new Mesh(count * 3, count);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        bool colors = src.Colors.Length == src.Vertices.Length;
        if (colors) mesh.AllocColors();
        var dv = mesh.VerticesAs<Vector3>();
        var dn = mesh.NormalsAs<Vector3>();
        var dt = mesh.TexCoordsAs<Vector2>();
        var di = mesh.IndicesAs<ushort>();
        var dc = colors ? mesh.ColorsAs<Raylib_cs.Color>() : default;
        bool normals = src.Normals.Length == src.Vertices.Length;
        for (int t = 0; t < count; t++)
        {
            int a = src.Triangles[(first + t) * 3], b = src.Triangles[(first + t) * 3 + 1], c = src.Triangles[(first + t) * 3 + 2];
            int k = 0;
            foreach (int idx in (ReadOnlySpan<int>)[a, b, c])
            {
                int o = t * 3 + k++;
                dv[o] = src.Vertices[idx];
                dn[o] = normals ? src.Normals[idx] : Vector3.Zero;
                dt[o] = idx < src.Uv.Length ? src.Uv[idx] : Vector2.Zero;
                if (colors) dc[o] = src.Colors[idx].ToRaylib();
                di[o] = (ushort)o;
            }
        }
        return mesh;
    }

    void Release()
    {
        foreach (var m in _parts) Raylib.UnloadMesh(m);
        _parts.Clear();
    }

    public void Dispose() => Release();
}
