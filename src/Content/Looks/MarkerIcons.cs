using DashDerby.Engine;

namespace DashDerby.Content.Looks;

/// <summary>
/// The marker layer's textures, painted in code: a white disc with a dark rim (the layer tints
/// the disc with the racer's colour, the rim stays dark against any background) and an arrow
/// pointing down the screen at rotation 0 (its tip on row 0: textures keep their bottom row first).
/// </summary>
public static class MarkerIcons
{
    static Texture2D? _icon, _arrow;

    static readonly Color Rim = new(0.09f, 0.11f, 0.27f);

    /// <summary>20 × 20; the size rules scale it up to the marker's size limit.</summary>
    public static Texture2D Icon => _icon ??= Paint("MarkerIcon", 20, Disc);

    public static Texture2D Arrow => _arrow ??= Paint("MarkerArrow", 32, Wedge);

    static Texture2D Paint(string name, int size, Func<float, float, Color> shade)
    {
        var t = new Texture2D(size, size, Color.Clear) { Name = name, Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, shade((x + 0.5f) / size, (y + 0.5f) / size));
        t.Apply();
        return t;
    }

    // u, v in 0..1 across the texture.
    static Color Disc(float u, float v)
    {
        float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        if (r > 0.5f) return Color.Clear;
        return r > 0.34f ? Rim : Color.White;
    }

    // A wedge with its tip at v = 0; the outer band is the dark rim.
    static Color Wedge(float u, float v)
    {
        float half = v * 0.5f;
        float dx = MathF.Abs(u - 0.5f);
        if (v > 0.95f || dx > half) return Color.Clear;
        return dx > half - 0.12f || v > 0.83f ? Rim : Color.White;
    }
}
