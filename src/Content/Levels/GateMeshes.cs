/*
 * Makes the panel and frame meshes that gates are drawn with, along with the frame's material.
 * Each is built when first asked for and kept in a static field, so gates share one copy and a
 * change to it reaches every gate using it.
 */
using System.Numerics;
using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>The shared meshes of a gate: the panel the gate's colour tints, and its white frame.</summary>
internal static class GateMeshes
{
    /// <summary>
    /// In metres; GatePairItem.GateWidth repeats the 5.6 for its spacing and triggers, so change
    /// both together.
    /// </summary>
    const float W = 5.6f, H = 3.2f;

    static Mesh? _panel, _frame;
    static Material? _frameMaterial;

    /// <summary>A thin panel whose front and back show the whole panel texture.</summary>
    public static Mesh Panel => _panel ??= PlanarUv(MeshKit.Box(new(W - 0.3f, H - 0.3f, 0.06f), new(0, H / 2f, 0)), W - 0.3f, H - 0.3f);

    public static Mesh Frame => _frame ??= MeshKit.Merge("GateFrame",
        MeshKit.Box(new(0.25f, H + 0.2f, 0.25f), new(-W / 2f, (H + 0.2f) / 2f, 0)).Tint(Palette.GatePost),
        MeshKit.Box(new(0.25f, H + 0.2f, 0.25f), new(W / 2f, (H + 0.2f) / 2f, 0)).Tint(Palette.GatePost),
        MeshKit.Box(new(W + 0.25f, 0.25f, 0.3f), new(0, H + 0.1f, 0)).Tint(Palette.GatePost),
        MeshKit.Box(new(0.5f, 0.12f, 0.5f), new(-W / 2f, 0.06f, 0)).Tint(new Color(0.3f, 0.35f, 0.5f)),
        MeshKit.Box(new(0.5f, 0.12f, 0.5f), new(W / 2f, 0.06f, 0)).Tint(new Color(0.3f, 0.35f, 0.5f)));

    public static Material FrameMaterial => _frameMaterial ??= Materials.Lit(Color.White, "GateFrame");

    static Mesh PlanarUv(Mesh m, float w, float h)
    {
        var uv = new Vector2[m.Vertices.Length];
        for (int i = 0; i < uv.Length; i++)
        {
            var v = m.Vertices[i];
            // The panel is 2.9 high and centred at 1.6, so Y runs from 0.15 to 3.05; taking off
            // 0.15 maps that to 0 to 1.
            uv[i] = new Vector2(v.X / w + 0.5f, (v.Y - 0.15f) / h);
        }
        m.Uv = uv;
        return m;
    }
}
