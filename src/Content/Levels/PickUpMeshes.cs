using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>Shared meshes and materials of the speed pick-ups and bumps.</summary>
internal static class PickUpMeshes
{
    static Mesh? _bolt, _pad, _hump;
    static Material? _boltMaterial, _padMaterial, _humpMaterial;

    /// <summary>A chunky lightning bolt standing on its point.</summary>
    public static Mesh Bolt => _bolt ??= MeshKit.Merge("Bolt",
        MeshKit.Box(new(0.28f, 0.62f, 0.2f), new(0.1f, 0.26f, 0), new Vector3(0, 0, -25f)),
        MeshKit.Box(new(0.5f, 0.16f, 0.2f), new(0f, 0f, 0)),
        MeshKit.Box(new(0.28f, 0.62f, 0.2f), new(-0.1f, -0.26f, 0), new Vector3(0, 0, -25f)),
        MeshKit.Cylinder(10, 0.62f, 0.62f, 0.08f, new(0, 0, 0.12f), new Vector3(90f, 0, 0)).Tint(new Color(1f, 0.55f, 0.1f)));

    public static Material BoltMaterial => _boltMaterial ??= Materials.Glow(Palette.SpeedPad, 0.45f, "Bolt");

    public static Mesh Pad => _pad ??= MeshKit.Cylinder(16, 0.9f, 0.9f, 0.02f, Vector3.Zero);

    public static Material PadMaterial => _padMaterial ??= Materials.Fade(new Color(1f, 0.85f, 0.2f, 0.55f), "SpeedPad", unlit: true);

    /// <summary>A striped half-round bump one metre wide (scaled to its width), sunk into the road.</summary>
    public static Mesh Hump => _hump ??= Stripes();

    public static Material HumpMaterial => _humpMaterial ??= Materials.Lit(Color.White, "Bump");

    static Mesh Stripes()
    {
        var pieces = new List<Mesh>();
        for (int i = 0; i < 6; i++)
        {
            float x = -0.5f + (i + 0.5f) / 6f;
            pieces.Add(MeshKit.Cylinder(8, 0.32f, 0.32f, 1f / 6f, new(x, -0.16f, 0), new Vector3(0, 0, 90f)).Tint(i % 2 == 0 ? Palette.Bump : Color.White));
        }
        return MeshKit.Merge("Hump", pieces);
    }
}
