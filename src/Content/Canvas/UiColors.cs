/*
 * Holds the shared colours that screen code passes to UiKit when it builds panels, labels and drop
 * edges. UiSkins lists most of them in its palette and finds a colour's slot by its value, so
 * editing one here also changes the Sunny skin and the key under which Berry looks up its
 * replacement. Two palette colours given equal values would share the first one's slot.
 */
using DashDerby.Engine;

namespace DashDerby.Content.UI;

/// <summary>The screens' colours: bright fills, each with the darker tone its chunky drop edge uses.</summary>
internal static class UiColors
{
    public static readonly Color Ink = new(0.09f, 0.11f, 0.27f);
    public static readonly Color InkSoft = new(0.09f, 0.11f, 0.27f, 0.6f);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.16f, 0.62f);
    /// <summary>
    /// Equal in value to White, so a panel built with it takes White's palette slot.
    /// </summary>
    public static readonly Color Card = new(1f, 1f, 1f);
    public static readonly Color CardEdge = new(0.72f, 0.78f, 0.92f);
    public static readonly Color Field = new(0.92f, 0.95f, 1f);
    public static readonly Color Sky = new(0.2f, 0.56f, 1f);
    public static readonly Color SkyEdge = new(0.1f, 0.33f, 0.78f);
    public static readonly Color Navy = new(0.1f, 0.14f, 0.36f, 0.94f);
    /// <summary>
    /// Absent from the palette: IndexOf gives −1, no skin component is attached, and the tint stays
    /// the same under both skins.
    /// </summary>
    public static readonly Color NavyLine = new(1f, 1f, 1f, 0.06f);
    public static readonly Color Green = new(0.32f, 0.84f, 0.24f);
    public static readonly Color GreenEdge = new(0.13f, 0.55f, 0.12f);
    public static readonly Color Yellow = new(1f, 0.83f, 0.16f);
    public static readonly Color YellowEdge = new(0.86f, 0.52f, 0.05f);
    public static readonly Color Orange = Color.FromBytes(255, 170, 0);
    public static readonly Color OrangeEdge = new(0.78f, 0.4f, 0f);
    public static readonly Color Red = new(0.97f, 0.3f, 0.33f);
    public static readonly Color RedEdge = new(0.66f, 0.12f, 0.2f);
    public static readonly Color Purple = new(0.52f, 0.3f, 0.92f);
    public static readonly Color PurpleEdge = new(0.32f, 0.16f, 0.66f);
    /// <summary>
    /// Ink's RGB at alpha 0.55; the alpha alone keeps its slot apart from Ink and InkSoft (0.6).
    /// </summary>
    public static readonly Color BarTrack = new(0.09f, 0.11f, 0.27f, 0.55f);
    public static readonly Color NextBadge = new(0.62f, 0.67f, 0.8f);
    public static readonly Color Gold = new(1f, 0.8f, 0.12f);
    public static readonly Color Silver = new(0.8f, 0.84f, 0.9f);
    public static readonly Color Bronze = new(0.87f, 0.54f, 0.3f);
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Hint = new(1f, 1f, 1f, 0.85f);
    /// <summary>The player's own row in the result table: light enough to find, dark enough for a light name.</summary>
    public static readonly Color PlayerRow = new(1f, 1f, 1f, 0.16f);

    /// <summary>The colour without its transparency.</summary>
    public static Color Opaque(Color c) => new(c.R, c.G, c.B);
}
