using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>The colours of a level's land: ground, tree crowns, flowers, and whether trees are pines.</summary>
internal sealed record SceneryLook(Color Ground, Color GroundPatch, Color[] Crowns, Color[] Flowers, bool Pines, Color Sky, Color Horizon, Color Fog)
{
    public static SceneryLook For(Scenery s) => s switch
    {
        Scenery.Autumn => new(new Color(0.62f, 0.78f, 0.35f), new Color(0.75f, 0.7f, 0.3f),
            [new(1f, 0.55f, 0.15f), new(0.95f, 0.3f, 0.2f), new(1f, 0.8f, 0.2f), new(0.7f, 0.4f, 0.2f)],
            [new(1f, 0.85f, 0.3f), new(1f, 0.5f, 0.2f)], false,
            new Color(0.45f, 0.6f, 0.95f), new Color(1f, 0.88f, 0.75f), new Color(1f, 0.9f, 0.8f)),
        Scenery.Snow => new(new Color(0.93f, 0.96f, 1f), new Color(0.82f, 0.9f, 0.98f),
            [new(0.2f, 0.55f, 0.4f), new(0.25f, 0.62f, 0.45f)],
            [new(0.6f, 0.85f, 1f), Color.White], true,
            new Color(0.42f, 0.62f, 0.95f), new Color(0.88f, 0.94f, 1f), new Color(0.9f, 0.95f, 1f)),
        _ => new(Palette.Grass, Palette.GrassDark,
            [Palette.TreeLeaves, Palette.TreeLeavesLight, new(0.25f, 0.65f, 0.35f)],
            Palette.Flowers, false,
            Palette.SkyTop, Palette.SkyHorizon, new Color(0.8f, 0.9f, 1f)),
    };
}
