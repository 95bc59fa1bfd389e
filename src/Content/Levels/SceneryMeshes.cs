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
            Always(MeshKit.Faces(MeshKit.Cylinder(5, 0.28f, 0.2f, 1f, Vector3.Zero), n => MathF.Abs(n.Y) < 0.5f)),
            Always(MeshKit.Ball(1f, Vector3.Zero)),
            new(MeshKit.Faces(patch8, n => n.Y > -0.5f), PatchTopOnly, MeshKit.Faces(patch8, n => n.Y > 0.5f)),
            new(MeshKit.Faces(patch7, n => n.Y > -0.5f), PatchTopOnly, MeshKit.Faces(patch7, n => n.Y > 0.5f)),
            Always(MeshKit.Box(new(0.25f, 0.25f, 0.25f), Vector3.Zero)),
        };
        for (int i = 0; i < 3; i++) list.Add(Always(MeshKit.Cylinder(7, 1.9f - i * 0.5f, 0.05f, 2.2f, Vector3.Zero)));
        for (int i = 0; i < 3; i++) list.Add(Always(MeshKit.Cylinder(7, (1.9f - i * 0.5f) * 0.55f, 0.04f, 0.9f, Vector3.Zero)));
        return [.. list];
    }

    static MeshFieldMesh Always(Mesh mesh) => new(mesh, float.PositiveInfinity, null);
}
