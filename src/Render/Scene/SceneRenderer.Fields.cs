using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Render;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Field copies whose bounding sphere shows less than this many pixels across are left out:
    /// a sphere is wider than what it holds, so such a copy covers about a pixel (a 25 cm flower
    /// box from 230 m, where the fog has mostly taken it).
    /// </summary>
    internal const float SmallestPixels = 1.5f;

    /// <summary>A field entry to draw this frame, with the variant its distance chose.</summary>
    internal readonly record struct FieldPick(int Entry, Engine.Mesh Mesh);

    readonly List<FieldPick> _picks = new();

    /// <summary>Every enabled field's copies in view, into the same instance batches as the renderers.</summary>
    void GatherFields(in ViewFrustum view)
    {
        var fields = MeshField.AllFields;
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            if (!field.Enabled || !field.SceneObject.ActiveInHierarchy) continue;
            var world = field.Transform.LocalToWorldMatrix;
            _picks.Clear();
            PickVisible(field, world, view, _picks);
            var material = field.GetDrawMaterial(0) ?? DefaultMaterial;
            var entries = field.Entries;
            foreach (var pick in _picks)
            {
                var e = entries[pick.Entry];
                AddInstance(_gpu.Mesh(pick.Mesh), material, e.Placement * world, e.Color * material.Color, view.Eye);
            }
        }
    }

    /// <summary>
    /// The entries of <paramref name="field"/> (placed in the world by <paramref name="world"/>)
    /// that the frustum may see and that show at least <see cref="SmallestPixels"/> tall, each with
    /// its near or far mesh.
    /// Whole cells outside the frustum are passed over without looking at their entries.
    /// </summary>
    internal static void PickVisible(MeshField field, in Matrix4x4 world, in ViewFrustum view, List<FieldPick> picks)
    {
        var index = field.Index;
        var meshes = field.Meshes;
        var entries = field.Entries;
        float scale = BoundingSphere.Place(Vector3.Zero, 1f, world).Radius;
        foreach (var cell in index.Cells)
        {
            if (!view.Sees(Vector3.Transform(cell.Center, world), cell.Radius * scale)) continue;
            for (int k = cell.First; k < cell.First + cell.Count; k++)
            {
                int i = index.Order[k];
                var s = index.Spheres[i];
                var center = Vector3.Transform(new Vector3(s.X, s.Y, s.Z), world);
                float radius = s.W * scale;
                if (!view.Sees(center, radius)) continue;
                float distance = Vector3.Distance(center, view.Eye);
                if (view.PixelsAcross(radius, distance) < SmallestPixels) continue;
                var m = meshes[entries[i].Mesh];
                picks.Add(new FieldPick(i, distance > m.FarDistance && m.Far is { } far ? far : m.Near));
            }
        }
    }
}
