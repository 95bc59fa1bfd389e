using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The ground's triangles sorted into square cells over the ground plane, for the one straight
/// down ray each racer casts every step. The broad phase's tree holds every collider of the
/// scene, and walking it for a short vertical ray cost more than the rest of a racer's step; a
/// cell lookup and a few point-in-triangle tests give the same hit. Like the physics engine's own
/// triangles, a triangle is hit from its front side only: the side its corners a, b, c wind
/// round so that (b − a) × (c − a) points out of it.
/// </summary>
internal sealed class GroundGrid
{
    /// <summary>Cell edge, metres: a road triangle spans a few cells across and a cell holds a handful.</summary>
    const float PreferredCell = 4f;

    /// <summary>Most cells the grid may use; a wider ground gets larger cells.</summary>
    const int MaxCells = 1 << 20;

    readonly List<Triangle> _triangles = new();
    int[] _cellStart = [0];
    int[] _cellTriangles = [];
    float _minX, _minZ, _cell = PreferredCell, _inverseCell = 1f / PreferredCell;
    int _columns, _rows;

    /// <summary>One upward-facing triangle, with what the lookup needs precomputed.</summary>
    readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        public readonly Vector3 A = a, B = b, C = c;
        // One over twice the triangle's signed area on the ground plane, for the barycentric
        // weights of a point seen from above.
        public readonly float InverseArea = 1f / ((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z));
    }

    /// <summary>Forgets every triangle.</summary>
    public void Clear()
    {
        _triangles.Clear();
        _columns = _rows = 0;
        _cellStart = [0];
        _cellTriangles = [];
    }

    /// <summary>Adds one world-space triangle; one whose front does not face up is left out.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (!(normal.Y > 0f)) return;
        _triangles.Add(new Triangle(a, b, c));
    }

    /// <summary>Sorts the added triangles into cells; call after the last <see cref="Add"/>.</summary>
    public void Build()
    {
        if (_triangles.Count == 0) { Clear(); return; }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var t in _triangles)
        {
            minX = MathF.Min(minX, Min3(t.A.X, t.B.X, t.C.X));
            minZ = MathF.Min(minZ, Min3(t.A.Z, t.B.Z, t.C.Z));
            maxX = MathF.Max(maxX, Max3(t.A.X, t.B.X, t.C.X));
            maxZ = MathF.Max(maxZ, Max3(t.A.Z, t.B.Z, t.C.Z));
        }
        _cell = PreferredCell;
        while ((double)Cells(maxX - minX) * Cells(maxZ - minZ) > MaxCells) _cell *= 2f;
        _inverseCell = 1f / _cell;
        (_minX, _minZ) = (minX, minZ);
        _columns = Cells(maxX - minX);
        _rows = Cells(maxZ - minZ);

        // Two passes over the triangles' cell ranges: count per cell, then place.
        var start = new int[_columns * _rows + 1];
        foreach (var t in _triangles)
        {
            var (x0, z0, x1, z1) = Range(t);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) start[z * _columns + x + 1]++;
        }
        for (int i = 1; i < start.Length; i++) start[i] += start[i - 1];
        var cells = new int[start[^1]];
        var fill = (int[])start.Clone();
        for (int i = 0; i < _triangles.Count; i++)
        {
            var (x0, z0, x1, z1) = Range(_triangles[i]);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) cells[fill[z * _columns + x]++] = i;
        }
        _cellStart = start;
        _cellTriangles = cells;
    }

    /// <summary>
    /// A ray straight down from <paramref name="from"/> over at most <paramref name="length"/>
    /// metres: the distance to the first ground it meets, or false when it meets none.
    /// </summary>
    public bool CastDown(Vector3 from, float length, out float distance)
    {
        distance = 0f;
        if (_columns == 0) return false;
        int x = (int)MathF.Floor((from.X - _minX) * _inverseCell);
        int z = (int)MathF.Floor((from.Z - _minZ) * _inverseCell);
        if ((uint)x >= (uint)_columns || (uint)z >= (uint)_rows) return false;
        int cell = z * _columns + x;
        float best = float.MaxValue;
        var triangles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles);
        for (int k = _cellStart[cell], end = _cellStart[cell + 1]; k < end; k++)
        {
            ref readonly var t = ref triangles[_cellTriangles[k]];
            float px = from.X - t.A.X, pz = from.Z - t.A.Z;
            float u = (px * (t.C.Z - t.A.Z) - (t.C.X - t.A.X) * pz) * t.InverseArea;
            float v = ((t.B.X - t.A.X) * pz - px * (t.B.Z - t.A.Z)) * t.InverseArea;
            if (u < 0f || v < 0f || u + v > 1f) continue;
            float y = t.A.Y + u * (t.B.Y - t.A.Y) + v * (t.C.Y - t.A.Y);
            float d = from.Y - y;
            if (d >= 0f && d <= length && d < best) best = d;
        }
        if (best == float.MaxValue) return false;
        distance = best;
        return true;
    }

    int Cells(float extent) => Math.Max(1, (int)MathF.Floor(extent / _cell) + 1);

    (int X0, int Z0, int X1, int Z1) Range(in Triangle t) =>
        (Column(Min3(t.A.X, t.B.X, t.C.X) - _minX, _columns), Column(Min3(t.A.Z, t.B.Z, t.C.Z) - _minZ, _rows),
         Column(Max3(t.A.X, t.B.X, t.C.X) - _minX, _columns), Column(Max3(t.A.Z, t.B.Z, t.C.Z) - _minZ, _rows));

    int Column(float offset, int count) => Math.Clamp((int)MathF.Floor(offset * _inverseCell), 0, count - 1);

    static float Min3(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    static float Max3(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
