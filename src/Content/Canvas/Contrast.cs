using DashDerby.Engine;

namespace DashDerby.Content.UI;

/// <summary>
/// Text contrast as the accessibility guidelines measure it: the ratio of the lighter colour's
/// relative luminance to the darker one's, each plus 0.05; 4.5 is the least for body text.
/// </summary>
public static class Contrast
{
    /// <summary>The least ratio a text keeps against what it is drawn on.</summary>
    public const float Least = 4.5f;

    /// <summary>Relative luminance of an sRGB colour (alpha ignored).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>The contrast ratio of two colours, 1 to 21.</summary>
    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over an opaque <paramref name="under"/> by its alpha.</summary>
    public static Color Over(Color top, Color under) => new(
        under.R + (top.R - under.R) * top.A,
        under.G + (top.G - under.G) * top.A,
        under.B + (top.B - under.B) * top.A);

    /// <summary>
    /// <paramref name="text"/> as little lightened or darkened (toward white or black, whichever
    /// side of the background has room) as it takes to read at <see cref="Least"/> on
    /// <paramref name="on"/>; a colour that already reads is returned as it is, so a racer keeps
    /// its own hue wherever it can.
    /// </summary>
    public static Color Readable(Color text, Color on)
    {
        if (Ratio(text, on) >= Least) return text;
        var toward = Luminance(on) < 0.18f ? Color.White : Color.Black;
        for (int step = 1; step <= 20; step++)
        {
            var mixed = Color.Lerp(text, toward, step / 20f);
            if (Ratio(mixed, on) >= Least) return new Color(mixed.R, mixed.G, mixed.B, text.A);
        }
        return new Color(toward.R, toward.G, toward.B, text.A);
    }

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
