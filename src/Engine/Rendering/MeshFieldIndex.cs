using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A <see cref="MeshField"/>'s entries grouped by square cells of the ground plane, each cell
/// with a sphere around its copies, so a frame tests only the copies of cells in view. All in
/// the field object's local space.
/// </summary>
internal sealed class MeshFieldIndex
{
    /// <summary>Side of a cell in metres: small enough that cells beside and behind the camera drop whole, large enough that there are few.</summary>
    public const float CellSize = 25f;

    /// <summary>A cell: its sphere and its run of <see cref="Order"/>.</summary>
    public readonly record struct Cell(Vector3 Center, float Radius, int First, int Count);

    public MeshFieldIndex(IReadOnlyList<MeshFieldMesh> meshes, IReadOnlyList<MeshFieldEntry> entries, int version)
    {
        Version = version;
        var meshSpheres = new (Vector3 Center, float Radius)[meshes.Count];
        for (int i = 0; i < meshes.Count; i++) meshSpheres[i] = BoundingSphere.Of(meshes[i].Near);
        Spheres = new Vector4[entries.Count];
        var byCell = new Dictionary<(int, int), List<int>>();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var (c, r) = BoundingSphere.Place(meshSpheres[e.Mesh].Center, meshSpheres[e.Mesh].Radius, e.Placement);
            Spheres[i] = new Vector4(c, r);
            var key = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!byCell.TryGetValue(key, out var list)) byCell.Add(key, list = new List<int>());
            list.Add(i);
        }
        Cells = new Cell[byCell.Count];
        Order = new int[entries.Count];
        int cell = 0, at = 0;
        foreach (var list in byCell.Values)
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (int i in list)
            {
                var s = Spheres[i];
                var c = new Vector3(s.X, s.Y, s.Z);
                min = Vector3.Min(min, c - new Vector3(s.W));
                max = Vector3.Max(max, c + new Vector3(s.W));
            }
            Cells[cell++] = new Cell((min + max) / 2f, (max - min).Length() / 2f, at, list.Count);
            foreach (int i in list) Order[at++] = i;
        }
    }

    /// <summary>The field version the index was built for.</summary>
    public int Version { get; }

    public Cell[] Cells { get; }

    /// <summary>Entry indices, cell after cell.</summary>
    public int[] Order { get; }

    /// <summary>Per entry its bounding sphere: centre in x, y, z, radius in w.</summary>
    public Vector4[] Spheres { get; }
}
