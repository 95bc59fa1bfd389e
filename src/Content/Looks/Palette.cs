/*
 * Holds fixed colours, with components from 0 to 1, that other code reads instead of writing its
 * own numbers. SceneryLook builds its fallback land and sky from these, and takes its default sun
 * and ambient light here, so an edit also shows in the sceneries that rely on those defaults.
 * Readonly protects the references to the arrays but not their elements: a write to an element
 * reaches every reader.
 */
using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>The game's bright, flat colours, in one place so the scene reads as one picture.</summary>
internal static class Palette
{
    public static readonly Color Road = new(0.93f, 0.86f, 0.74f);
    public static readonly Color RoadStripe = new(1f, 1f, 1f);
    public static readonly Color RoadEdge = new(0.95f, 0.45f, 0.35f);
    public static readonly Color RoadSide = new(0.78f, 0.62f, 0.48f);
    public static readonly Color Rail = new(1f, 1f, 1f);
    public static readonly Color RailPost = new(0.25f, 0.55f, 0.95f);
    /// <summary>
    /// With GrassDark this forms the ground and ground patches of SceneryLook's fallback case; the
    /// named sceneries bring their own pair.
    /// </summary>
    public static readonly Color Grass = new(0.46f, 0.82f, 0.38f);
    public static readonly Color GrassDark = new(0.36f, 0.7f, 0.32f);
    public static readonly Color TreeTrunk = new(0.55f, 0.36f, 0.22f);
    public static readonly Color TreeLeaves = new(0.3f, 0.75f, 0.3f);
    public static readonly Color TreeLeavesLight = new(0.55f, 0.88f, 0.35f);
    public static readonly Color Rock = new(0.7f, 0.7f, 0.75f);
    /// <summary>
    /// The fourth component is alpha, so 0.8 lets a fifth of the background through, but only on a
    /// material that blends, as Materials.Fade makes.
    /// </summary>
    public static readonly Color Water = new(0.2f, 0.65f, 1f, 0.8f);
    public static readonly Color PoolTile = new(0.55f, 0.85f, 0.95f);
    public static readonly Color Ice = new(0.85f, 0.95f, 1f);
    public static readonly Color Snow = new(0.97f, 0.98f, 1f);
    public static readonly Color IceEdge = new(0.38f, 0.62f, 0.88f);
    // Electric blue: speed, never to be taken for a coin's gold.
    public static readonly Color SpeedPad = new(0.2f, 0.85f, 1f);
    public static readonly Color Bump = new(1f, 0.55f, 0.1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.15f);
    public static readonly Color Silver = new(0.82f, 0.85f, 0.9f);
    public static readonly Color Bronze = new(0.85f, 0.52f, 0.3f);
    public static readonly Color Podium = new(1f, 1f, 1f);
    public static readonly Color FinishDark = new(0.12f, 0.12f, 0.15f);
    public static readonly Color GatePost = new(1f, 1f, 1f);

    public static readonly Color SkyTop = new(0.33f, 0.62f, 0.98f);
    public static readonly Color SkyHorizon = new(0.78f, 0.9f, 1f);
    /// <summary>
    /// Sceneries that set no Ambient of their own, such as Autumn and Snow, are lit with this
    /// value.
    /// </summary>
    public static readonly Color Ambient = new(0.5f, 0.52f, 0.6f);
    public static readonly Color Sun = new(1f, 0.96f, 0.88f);

    /// <summary>Hair colours the second body model of a bot may get.</summary>
    public static readonly Color[] Hair =
    [
        new(0.2f, 0.12f, 0.06f), new(0.95f, 0.78f, 0.3f), new(0.75f, 0.3f, 0.1f),
        new(0.08f, 0.08f, 0.1f), new(0.95f, 0.45f, 0.7f), new(0.5f, 0.3f, 0.15f),
    ];

    public static readonly Color[] Confetti =
    [
        new(1f, 0.3f, 0.3f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.45f, 0.95f, 0.4f), new(0.95f, 0.45f, 0.95f),
    ];

    /// <summary>
    /// SceneryLook's fallback case stores this very array, not a copy, so treat it as read-only.
    /// </summary>
    public static readonly Color[] Flowers =
    [
        new(1f, 0.4f, 0.5f), new(1f, 0.9f, 0.3f), new(1f, 1f, 1f), new(0.7f, 0.5f, 1f),
    ];
}
