using DashDerby.Content.Looks;
using DashDerby.Engine;

namespace DashDerby.Content.Levels;

/// <summary>
/// The colours of a level's land and sky: ground, tree crowns, flowers, whether trees are pines,
/// and the light of its time of day (sun colour and strength, ambient light, how thick the fog is).
/// </summary>
internal sealed record SceneryLook(Color Ground, Color GroundPatch, Color[] Crowns, Color[] Flowers, bool Pines, Color Sky, Color Horizon, Color Fog)
{
    public Color Sun { get; init; } = Palette.Sun;
    public float SunIntensity { get; init; } = 1.05f;
    public Color Ambient { get; init; } = Palette.Ambient;
    public float FogDensity { get; init; } = 0.0045f;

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
        // Noon over sand: a pale, hazy sky and a hard white sun.
        Scenery.Desert => new(new Color(0.93f, 0.8f, 0.52f), new Color(0.85f, 0.68f, 0.42f),
            [new(0.45f, 0.62f, 0.3f), new(0.55f, 0.66f, 0.32f)],
            [new(0.95f, 0.45f, 0.3f), new(1f, 0.9f, 0.5f)], false,
            new Color(0.5f, 0.7f, 0.95f), new Color(1f, 0.93f, 0.78f), new Color(1f, 0.92f, 0.78f))
        { Sun = new Color(1f, 0.98f, 0.92f), SunIntensity = 1.2f, FogDensity = 0.006f },
        // Turquoise water light: bright green ground, sandy patches, deep green crowns.
        Scenery.Lagoon => new(new Color(0.55f, 0.85f, 0.55f), new Color(0.95f, 0.9f, 0.65f),
            [new(0.1f, 0.7f, 0.4f), new(0.2f, 0.8f, 0.35f), new(0.05f, 0.6f, 0.45f)],
            [new(1f, 0.4f, 0.6f), new(1f, 0.75f, 0.2f), Color.White], false,
            new Color(0.15f, 0.6f, 0.95f), new Color(0.6f, 0.95f, 0.95f), new Color(0.7f, 0.95f, 0.95f))
        { Ambient = new Color(0.5f, 0.6f, 0.62f) },
        // Late evening: the sun low and orange, the sky going from violet to gold.
        Scenery.Sunset => new(new Color(0.55f, 0.6f, 0.3f), new Color(0.7f, 0.55f, 0.3f),
            [new(0.6f, 0.35f, 0.2f), new(0.8f, 0.45f, 0.2f), new(0.45f, 0.4f, 0.2f)],
            [new(1f, 0.6f, 0.2f), new(1f, 0.35f, 0.35f)], false,
            new Color(0.35f, 0.3f, 0.6f), new Color(1f, 0.6f, 0.35f), new Color(1f, 0.65f, 0.45f))
        { Sun = new Color(1f, 0.6f, 0.35f), SunIntensity = 0.95f, Ambient = new Color(0.5f, 0.4f, 0.45f) },
        // Spring: pink crowns over fresh grass.
        Scenery.Blossom => new(new Color(0.55f, 0.85f, 0.45f), new Color(0.95f, 0.8f, 0.88f),
            [new(1f, 0.7f, 0.82f), new(1f, 0.82f, 0.9f), new(0.95f, 0.55f, 0.72f)],
            [new(1f, 0.95f, 1f), new(1f, 0.6f, 0.8f)], false,
            new Color(0.45f, 0.7f, 1f), new Color(1f, 0.9f, 0.95f), new Color(1f, 0.92f, 0.96f)),
        // Weather: a grey moor in thick fog, the gates show up late.
        Scenery.Misty => new(new Color(0.45f, 0.6f, 0.45f), new Color(0.5f, 0.52f, 0.45f),
            [new(0.3f, 0.42f, 0.35f), new(0.35f, 0.48f, 0.38f)],
            [new(0.7f, 0.6f, 0.85f), new(0.9f, 0.9f, 0.9f)], true,
            new Color(0.62f, 0.66f, 0.7f), new Color(0.78f, 0.8f, 0.82f), new Color(0.78f, 0.8f, 0.82f))
        { SunIntensity = 0.7f, Ambient = new Color(0.6f, 0.62f, 0.66f), FogDensity = 0.018f },
        // Red rock under a deep blue sky.
        Scenery.Canyon => new(new Color(0.78f, 0.42f, 0.28f), new Color(0.65f, 0.32f, 0.22f),
            [new(0.5f, 0.55f, 0.25f), new(0.6f, 0.5f, 0.2f)],
            [new(1f, 0.8f, 0.3f), new(0.9f, 0.3f, 0.2f)], false,
            new Color(0.2f, 0.45f, 0.9f), new Color(0.95f, 0.75f, 0.6f), new Color(0.95f, 0.72f, 0.58f))
        { Sun = new Color(1f, 0.88f, 0.75f), SunIntensity = 1.15f },
        // Night: a dark blue sky and a pale moonlight; the light road stands out.
        Scenery.Night => new(new Color(0.2f, 0.3f, 0.35f), new Color(0.18f, 0.24f, 0.4f),
            [new(0.15f, 0.35f, 0.4f), new(0.2f, 0.3f, 0.5f)],
            [new(0.9f, 0.95f, 0.5f), new(0.5f, 0.9f, 1f)], false,
            new Color(0.03f, 0.05f, 0.16f), new Color(0.15f, 0.2f, 0.42f), new Color(0.1f, 0.14f, 0.3f))
        { Sun = new Color(0.7f, 0.78f, 1f), SunIntensity = 0.75f, Ambient = new Color(0.42f, 0.45f, 0.62f), FogDensity = 0.006f },
        // Weather: a storm over the coast, dark clouds and a cold light.
        Scenery.Storm => new(new Color(0.38f, 0.5f, 0.42f), new Color(0.42f, 0.45f, 0.48f),
            [new(0.2f, 0.38f, 0.3f), new(0.25f, 0.35f, 0.35f)],
            [new(0.95f, 0.95f, 1f), new(0.6f, 0.7f, 0.9f)], true,
            new Color(0.22f, 0.26f, 0.33f), new Color(0.5f, 0.55f, 0.62f), new Color(0.45f, 0.5f, 0.58f))
        { Sun = new Color(0.8f, 0.85f, 1f), SunIntensity = 0.8f, Ambient = new Color(0.45f, 0.48f, 0.55f), FogDensity = 0.009f },
        // Dusk on the ice: pink light on snow under a violet sky.
        Scenery.Glacier => new(new Color(0.85f, 0.88f, 0.98f), new Color(0.72f, 0.8f, 0.95f),
            [new(0.2f, 0.45f, 0.45f), new(0.3f, 0.5f, 0.55f)],
            [new(0.75f, 0.9f, 1f), new(1f, 0.8f, 0.9f)], true,
            new Color(0.3f, 0.25f, 0.55f), new Color(1f, 0.72f, 0.75f), new Color(0.95f, 0.78f, 0.85f))
        { Sun = new Color(1f, 0.75f, 0.7f), SunIntensity = 0.9f, Ambient = new Color(0.55f, 0.5f, 0.65f) },
        _ => new(Palette.Grass, Palette.GrassDark,
            [Palette.TreeLeaves, Palette.TreeLeavesLight, new(0.25f, 0.65f, 0.35f)],
            Palette.Flowers, false,
            Palette.SkyTop, Palette.SkyHorizon, new Color(0.8f, 0.9f, 1f)),
    };
}
