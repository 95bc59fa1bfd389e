using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>Shared meshes and materials of the speed pick-ups and bumps.</summary>
internal static class PickUpMeshes
{
    static Mesh? _bolt, _pad, _hump;
    static Material? _boltMaterial, _padMaterial, _humpMaterial;

    /// <summary>
    /// A chunky electric-blue lightning bolt standing on its point, with no disc behind it: the
    /// round gold disc is the coins' look, and coins are the currency.
    /// </summary>
    public static Mesh Bolt => _bolt ??= MeshKit.Merge("Bolt",
        MeshKit.Box(new(0.3f, 0.66f, 0.22f), new(0.1f, 0.27f, 0), new Vector3(0, 0, -25f)),
        MeshKit.Box(new(0.54f, 0.17f, 0.22f), new(0f, 0f, 0)),
        MeshKit.Box(new(0.3f, 0.66f, 0.22f), new(-0.1f, -0.27f, 0), new Vector3(0, 0, -25f)),
        MeshKit.Box(new(0.1f, 0.5f, 0.24f), new(0.02f, 0.22f, 0), new Vector3(0, 0, -25f)).Tint(new Color(0.85f, 1f, 1f)));

    public static Material BoltMaterial => _boltMaterial ??= Materials.Glow(Palette.SpeedPad, 0.5f, "Bolt");

    /// <summary>Two chevrons on the road pointing ahead, the way a boost strip says "faster".</summary>
    public static Mesh Pad => _pad ??= MeshKit.Merge("Chevrons", Chevron(-0.45f), Chevron(0.35f));

    public static Material PadMaterial => _padMaterial ??= Materials.Fade(new Color(Palette.SpeedPad.R, Palette.SpeedPad.G, Palette.SpeedPad.B, 0.7f), "SpeedPad", unlit: true);

    static Mesh Chevron(float z) => MeshKit.Merge("Chevron",
        MeshKit.Box(new(0.75f, 0.02f, 0.22f), new(-0.26f, 0f, z), new Vector3(0, -40f, 0)),
        MeshKit.Box(new(0.75f, 0.02f, 0.22f), new(0.26f, 0f, z), new Vector3(0, 40f, 0)));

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
