using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// Triangle geometry: vertex positions, triangles as index triples (clockwise seen from the
/// front), optional normals, uvs and vertex colours. An asset: copies of objects share it.
/// Every change of an array bumps <see cref="Version"/>, which tells the renderer to upload again.
/// </summary>
public sealed class Mesh
{
    Vector3[] _vertices = [];
    int[] _triangles = [];
    Vector3[] _normals = [];
    Vector2[] _uv = [];
    Color[] _colors = [];

    /// <summary>A name for debugging.</summary>
    public string Name { get; set; } = "Mesh";

    /// <summary>Grows with every change of the geometry.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the owner's local space.</summary>
    public Vector3[] Vertices { get => _vertices; set { _vertices = value ?? []; Version++; } }

    /// <summary>Index triples; a triangle is front-facing when its corners run clockwise as seen.</summary>
    public int[] Triangles { get => _triangles; set { _triangles = value ?? []; Version++; } }

    /// <summary>Per-vertex normals (empty: the renderer computes flat ones).</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value ?? []; Version++; } }

    /// <summary>Per-vertex texture coordinates.</summary>
    public Vector2[] Uv { get => _uv; set { _uv = value ?? []; Version++; } }

    /// <summary>Per-vertex colours, multiplied with the material colour.</summary>
    public Color[] Colors { get => _colors; set { _colors = value ?? []; Version++; } }

    /// <summary>The local-space box around the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = _vertices[0], max = _vertices[0];
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }

    /// <summary>Marks the geometry changed after editing an array in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        _vertices = [];
        _triangles = [];
        _normals = [];
        _uv = [];
        _colors = [];
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the normalised sum of the face normals around it (left-handed: clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = FaceNormal(_vertices[a], _vertices[b], _vertices[c]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>The unit normal of a triangle whose corners run clockwise seen from its front.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        // In a left-handed world the clockwise front face's normal is (b − a) × (c − a).
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
