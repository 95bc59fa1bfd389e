using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>Shared meshes of the finish area.</summary>
internal static class FinishMeshes
{
    static Mesh? _arch, _banner, _plaza, _step, _medal;
    static Material? _archMaterial;

    /// <summary>Height of the banner's middle: the race camera runs about 8.5 m above the road and passes under it, so the banner never fills the picture nor hides the podium.</summary>
    public const float BannerHeight = 10f;

    public static Mesh Arch => _arch ??= MeshKit.Merge("Arch",
        MeshKit.Cylinder(8, 0.35f, 0.3f, BannerHeight + 1f, new(-6.6f, (BannerHeight + 1f) / 2f, 0)).Tint(Color.White),
        MeshKit.Cylinder(8, 0.35f, 0.3f, BannerHeight + 1f, new(6.6f, (BannerHeight + 1f) / 2f, 0)).Tint(Color.White),
        MeshKit.Ball(0.55f, new(-6.6f, BannerHeight + 1.3f, 0)).Tint(Palette.Gold),
        MeshKit.Ball(0.55f, new(6.6f, BannerHeight + 1.3f, 0)).Tint(Palette.Gold));

    public static Material ArchMaterial => _archMaterial ??= Materials.Lit(Color.White, "Arch");

    /// <summary>The checkered banner across the top of the arch, textured on its front and back.</summary>
    public static Mesh Banner => _banner ??= Planar(MeshKit.Box(new(13f, 1.3f, 0.2f), Vector3.Zero), 13f, 1.3f);

    public static Mesh Plaza => _plaza ??= MeshKit.Box(new(36f, 0.06f, 50f), Vector3.Zero);

    /// <summary>A medal: a thick disc standing upright with a raised rim, 0.9 m across.</summary>
    public static Mesh Medal => _medal ??= MeshKit.Merge("Medal",
        MeshKit.Cylinder(20, 0.45f, 0.45f, 0.12f, Vector3.Zero, new Vector3(90f, 0, 0)).Tint(new Color(0.75f, 0.75f, 0.75f)),
        MeshKit.Cylinder(20, 0.3f, 0.3f, 0.16f, Vector3.Zero, new Vector3(90f, 0, 0)));

    /// <summary>A podium step one metre high, scaled to its height, standing on the ground.</summary>
    public static Mesh Step => _step ??= MeshKit.Merge("Step",
        MeshKit.Box(new(2.3f, 1f, 2.3f), new(0, 0.5f, 0)),
        MeshKit.Box(new(2.5f, 0.08f, 2.5f), new(0, 1f, 0)).Tint(Color.White));

    static Mesh Planar(Mesh m, float w, float h)
    {
        var uv = new Vector2[m.Vertices.Length];
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(m.Vertices[i].X / w + 0.5f, m.Vertices[i].Y / h + 0.5f);
        m.Uv = uv;
        return m;
    }
}
