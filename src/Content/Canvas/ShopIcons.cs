using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Content.UI;

/// <summary>
/// The shop's four white icons, painted into small textures from discs, rings and thick strokes
/// (edges smoothed over a pixel): a bike, a runner, a swimmer in waves and a sail boat. The
/// order is the one <c>shopItem.icons</c> expects. Also the hint's pointing hand, white with a dark rim.
/// </summary>
internal static class ShopIcons
{
    const int Size = 96;

    static Texture2D[]? _icons;
    static Texture2D? _hand;

    /// <summary>Cycling, running, swimming, boating; painted once and shared.</summary>
    public static Texture2D[] All => _icons ??= [Paint("Cycle", Bike), Paint("Run", Runner), Paint("Swim", Swimmer), Paint("Boat", Boat)];

    /// <summary>A hand pointing left, its finger tip at the middle of the left edge.</summary>
    public static Texture2D Hand => _hand ??= Paint("Hand", PointingHand, 0.035f);

    // A shape answers how far a point (in 0..1 icon units, y up) lies outside it; 0 or less is inside.
    delegate float Shape(Vector2 p);

    // With a rim, the shape is painted white inside and ink over its outer rim width.
    static Texture2D Paint(string name, Shape shape, float rim = 0f)
    {
        var texture = new Texture2D(Size, Size, Color.Clear) { Name = "ShopIcon" + name };
        float pixel = 1f / Size;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Row 0 is the bottom row, so the shapes are drawn y up as they are written.
            var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
            float d = shape(p) - rim;
            float coverage = Math.Clamp(0.5f - d / pixel, 0f, 1f);
            if (coverage <= 0f) continue;
            float white = rim > 0f ? Math.Clamp(0.5f - (d + rim) / pixel, 0f, 1f) : 1f;
            var c = Color.Lerp(UiColors.Ink, UiColors.White, white);
            texture.SetPixel(x, y, new Color(c.R, c.G, c.B, coverage));
        }
        texture.Apply();
        return texture;
    }

    static float Bike(Vector2 p) => Union(
        Ring(p, new(0.24f, 0.32f), 0.17f, 0.035f),
        Ring(p, new(0.76f, 0.32f), 0.17f, 0.035f),
        Stroke(p, new(0.24f, 0.32f), new(0.45f, 0.32f), 0.035f),
        Stroke(p, new(0.45f, 0.32f), new(0.66f, 0.6f), 0.035f),
        Stroke(p, new(0.34f, 0.6f), new(0.66f, 0.6f), 0.035f),
        Stroke(p, new(0.24f, 0.32f), new(0.36f, 0.62f), 0.035f),
        Stroke(p, new(0.76f, 0.32f), new(0.64f, 0.74f), 0.035f),
        Stroke(p, new(0.58f, 0.76f), new(0.72f, 0.76f), 0.035f),
        Stroke(p, new(0.3f, 0.66f), new(0.42f, 0.66f), 0.04f));

    static float Runner(Vector2 p) => Union(
        Disc(p, new(0.6f, 0.84f), 0.1f),
        Stroke(p, new(0.56f, 0.68f), new(0.46f, 0.42f), 0.06f),
        Stroke(p, new(0.55f, 0.64f), new(0.74f, 0.56f), 0.045f),
        Stroke(p, new(0.74f, 0.56f), new(0.84f, 0.66f), 0.045f),
        Stroke(p, new(0.55f, 0.64f), new(0.36f, 0.6f), 0.045f),
        Stroke(p, new(0.36f, 0.6f), new(0.24f, 0.48f), 0.045f),
        Stroke(p, new(0.46f, 0.42f), new(0.66f, 0.28f), 0.05f),
        Stroke(p, new(0.66f, 0.28f), new(0.62f, 0.08f), 0.05f),
        Stroke(p, new(0.46f, 0.42f), new(0.3f, 0.24f), 0.05f),
        Stroke(p, new(0.3f, 0.24f), new(0.12f, 0.22f), 0.05f));

    static float Swimmer(Vector2 p) => Union(
        Disc(p, new(0.3f, 0.6f), 0.1f),
        Stroke(p, new(0.4f, 0.62f), new(0.62f, 0.72f), 0.05f),
        Stroke(p, new(0.62f, 0.72f), new(0.82f, 0.58f), 0.05f),
        Wave(p, 0.38f),
        Wave(p, 0.18f));

    static float Boat(Vector2 p) => Union(
        Stroke(p, new(0.14f, 0.3f), new(0.86f, 0.3f), 0.06f),
        Stroke(p, new(0.26f, 0.18f), new(0.74f, 0.18f), 0.06f),
        Stroke(p, new(0.14f, 0.3f), new(0.26f, 0.18f), 0.06f),
        Stroke(p, new(0.86f, 0.3f), new(0.74f, 0.18f), 0.06f),
        Stroke(p, new(0.5f, 0.3f), new(0.5f, 0.9f), 0.03f),
        Triangle(p, new(0.54f, 0.88f), new(0.54f, 0.42f), new(0.82f, 0.42f)),
        Triangle(p, new(0.46f, 0.8f), new(0.46f, 0.42f), new(0.24f, 0.42f)));

    static float PointingHand(Vector2 p) => Union(
        Stroke(p, new(0.08f, 0.5f), new(0.5f, 0.5f), 0.07f),
        Stroke(p, new(0.5f, 0.42f), new(0.8f, 0.42f), 0.16f),
        Stroke(p, new(0.42f, 0.34f), new(0.56f, 0.2f), 0.06f),
        Stroke(p, new(0.84f, 0.4f), new(0.93f, 0.4f), 0.12f));

    static float Union(params ReadOnlySpan<float> distances)
    {
        float d = float.MaxValue;
        foreach (float x in distances) d = MathF.Min(d, x);
        return d;
    }

    static float Disc(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    static float Stroke(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    // A band that swings up and down across the icon at height y.
    static float Wave(Vector2 p, float y) => MathF.Abs(p.Y - y - 0.05f * MathF.Sin(p.X * 4f * MathF.PI)) - 0.035f;

    static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Edge(p, a, b), bc = Edge(p, b, c), ca = Edge(p, c, a);
        bool inside = (ab <= 0 && bc <= 0 && ca <= 0) || (ab >= 0 && bc >= 0 && ca >= 0);
        float edge = MathF.Min(Stroke(p, a, b, 0f), MathF.Min(Stroke(p, b, c, 0f), Stroke(p, c, a, 0f)));
        return inside ? -edge : edge;
    }

    static float Edge(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
