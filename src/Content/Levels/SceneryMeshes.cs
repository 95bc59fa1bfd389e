using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// The meshes of the roadside scenery, made once at unit size and shared by every level's
/// fields, in one fixed order so all fields number them alike. Faces no camera above the
/// ground can see are left out: the trunk's caps (under the ground, inside the crown) and the
/// patches' undersides. Far away a patch keeps only its top.
/// </summary>
internal static class SceneryMeshes
{
    public const int Trunk = 0, Ball = 1, RockPatch = 2, FlowerPatch = 3, FlowerBox = 4, PineTier = 5, PineSnow = 8;

    /// <summary>Beyond this a 4 cm high patch's rim is a sixth of a pixel, mostly fogged: nearer, its dark line under the patch shows.</summary>
    public const float PatchTopOnly = 200f;

    static readonly MeshFieldMesh[] Meshes = Build();

    /// <summary>A mesh field on a new child of <paramref name="root"/>, white-lit (the entries carry the colours), with every scenery mesh.</summary>
    public static MeshField NewField(Transform root, string name)
    {
        var obj = new SceneObject(name, root);
        var field = obj.AddComponent<MeshField>();
        field.SharedMaterial = Materials.Lit(Color.White, name);
        foreach (var m in Meshes) field.AddMesh(m.Near, m.FarDistance, m.Far);
        return field;
    }

    static MeshFieldMesh[] Build()
    {
        var patch8 = MeshKit.Cylinder(8, 1f, 1f, 0.04f, Vector3.Zero);
        var patch7 = MeshKit.Cylinder(7, 1.6f, 1.6f, 0.04f, Vector3.Zero);
        var list = new List<MeshFieldMesh>
        {
            Always(Faces(MeshKit.Cylinder(5, 0.28f, 0.2f, 1f, Vector3.Zero), n => MathF.Abs(n.Y) < 0.5f)),
            Always(MeshKit.Ball(1f, Vector3.Zero)),
            new(Faces(patch8, n => n.Y > -0.5f), PatchTopOnly, Faces(patch8, n => n.Y > 0.5f)),
            new(Faces(patch7, n => n.Y > -0.5f), PatchTopOnly, Faces(patch7, n => n.Y > 0.5f)),
            Always(MeshKit.Box(new(0.25f, 0.25f, 0.25f), Vector3.Zero)),
        };
        for (int i = 0; i < 3; i++) list.Add(Always(MeshKit.Cylinder(7, 1.9f - i * 0.5f, 0.05f, 2.2f, Vector3.Zero)));
        for (int i = 0; i < 3; i++) list.Add(Always(MeshKit.Cylinder(7, (1.9f - i * 0.5f) * 0.55f, 0.04f, 0.9f, Vector3.Zero)));
        return [.. list];
    }

    static MeshFieldMesh Always(Mesh mesh) => new(mesh, float.PositiveInfinity, null);

    /// <summary>The triangles of <paramref name="m"/> whose face normal passes <paramref name="keep"/>, with only the corners they use.</summary>
    static Mesh Faces(Mesh m, Func<Vector3, bool> keep)
    {
        var vs = m.Vertices;
        var ts = m.Triangles;
        var remap = new int[vs.Length];
        Array.Fill(remap, -1);
        var kept = new List<int>();
        var used = new List<int>();
        for (int i = 0; i + 2 < ts.Length; i += 3)
        {
            if (!keep(Mesh.FaceNormal(vs[ts[i]], vs[ts[i + 1]], vs[ts[i + 2]]))) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = ts[i + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                kept.Add(remap[v]);
            }
        }
        return new Mesh
        {
            Name = m.Name,
            Vertices = [.. used.Select(v => vs[v])],
            Normals = m.Normals.Length == vs.Length ? [.. used.Select(v => m.Normals[v])] : [],
            Uv = m.Uv.Length == vs.Length ? [.. used.Select(v => m.Uv[v])] : [],
            Triangles = [.. kept],
        };
    }
}
