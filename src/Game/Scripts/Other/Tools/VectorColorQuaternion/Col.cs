/*
 * Edits a colour by taking it apart and building a new one. The hue, saturation and value setters
 * and shifts go through Hsva, which splits the colour with RgbHsv, replaces or shifts components,
 * and rebuilds it with HsvRgb. The one-argument H, S and V only read. Nothing here keeps state,
 * and only the Def methods write to the caller's variable.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// Colour edits: channel setters and HSV edits. H, S and V each lie in [0, 1].
public static partial class Col
{
    /// <summary>
    /// These four pass the new channel on as given; a negative value does not mean "keep" as it
    /// does in Rgba.
    /// </summary>
    public static Color R(Color c, float r) => new(r, c.G, c.B, c.A);
    public static Color G(Color c, float g) => new(c.R, g, c.B, c.A);
    public static Color B(Color c, float b) => new(c.R, c.G, b, c.A);
    public static Color A(Color c, float a) => new(c.R, c.G, c.B, a);

    // A negative argument keeps c's channel.
    public static Color Rgba(Color c, float r, float g, float b, float a) =>
        new(r < 0f ? c.R : r, g < 0f ? c.G : g, b < 0f ? c.B : b, a < 0f ? c.A : a);

    public static float H(Color c) => Hsv(c, 0);
    public static float S(Color c) => Hsv(c, 1);
    public static float V(Color c) => Hsv(c, 2);

    /// <summary>
    /// Any index other than 0 or 1 gives V. Each call converts the whole colour, so call RgbHsv
    /// when more than one component is needed.
    /// </summary>
    public static float Hsv(Color c, int hsvIdx)
    {
        RgbHsv(c, out float h, out float s, out float v);
        return hsvIdx switch { 0 => h, 1 => s, _ => v };
    }

    public static void RgbHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        // A grey has no hue, so it reports 0; returning here also avoids dividing by a zero delta.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        // Each branch measures hue in sixths of the circle from its own primary. (1, 0, 0.5) gives
        // -0.5, which becomes -0.083 and then wraps to 0.917.
        if (max == c.R) h = (c.G - c.B) / delta;
        else if (max == c.G) h = (c.B - c.R) / delta + 2f;
        else h = (c.R - c.G) / delta + 4f;
        h /= 6f;
        if (h < 0f) h += 1f;
    }

    // Without hdr the channels are held in [0, 1]. A hue of 1 is red again.
    public static Color HsvRgb(float h, float s, float v, bool hdr)
    {
        float r, g, b;
        if (s <= 0f) r = g = b = v;
        else
        {
            float h6 = (h - MathF.Floor(h)) * 6f;
            // A tiny negative h can round h6 up to exactly 6; the remainder brings that back to
            // sector 0, red.
            int sector = (int)MathF.Floor(h6) % 6;
            float f = h6 - MathF.Floor(h6);
            float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
            (r, g, b) = sector switch
            {
                0 => (v, t, p),
                1 => (q, v, p),
                2 => (p, v, t),
                3 => (p, q, v),
                4 => (t, p, v),
                _ => (v, p, q),
            };
        }
        if (!hdr)
        {
            r = M.Clamp01(r);
            g = M.Clamp01(g);
            b = M.Clamp01(b);
        }
        return new Color(r, g, b, 1f);
    }

    // A negative h, s, v or a keeps c's component; the shifts are added after. With isRep a
    // shifted component wraps round [0, 1] instead of stopping at a bound.
    public static Color Hsva(Color c, float h, float s, float v, float a, float dh, float ds, float dv, bool isRep)
    {
        RgbHsv(c, out float ch, out float cs, out float cv);
        float h2 = (h < 0f ? ch : h) + dh;
        float s2 = (s < 0f ? cs : s) + ds;
        float v2 = (v < 0f ? cv : v) + dv;
        float alpha = a < 0f ? c.A : a;
        if (isRep)
        {
            // Only a shifted component wraps: hue 0.9 + 0.2 becomes 0.1. An unshifted s or v of
            // exactly 1 must skip this, as the floor would turn it into 0.
            if (!M.Apx(dh, 0f)) h2 -= MathF.Floor(h2);
            if (!M.Apx(ds, 0f)) s2 -= MathF.Floor(s2);
            if (!M.Apx(dv, 0f)) v2 -= MathF.Floor(v2);
        }
        // Clamping limits the result to [0, 1], so a colour brighter than 1 is cut down even when
        // no component is changed. HsvRgb returns alpha 1, hence the assignment after it.
        var r = HsvRgb(M.Clamp01(h2), M.Clamp01(s2), M.Clamp01(v2), false);
        r.A = alpha;
        return r;
    }

    /// <summary>
    /// A grey stays as it is here, because its saturation is 0 and HsvRgb then ignores hue.
    /// </summary>
    public static Color H(Color c, float h) => Hsva(c, h, -1f, -1f, -1f, 0f, 0f, 0f, false);
    public static Color S(Color c, float s) => Hsva(c, -1f, s, -1f, -1f, 0f, 0f, 0f, false);
    public static Color V(Color c, float v) => Hsva(c, -1f, -1f, v, -1f, 0f, 0f, 0f, false);
    public static Color Dh(Color c, float dh, bool isRep) => Hsva(c, -1f, -1f, -1f, -1f, dh, 0f, 0f, isRep);
    public static Color Ds(Color c, float ds, bool isRep) => Hsva(c, -1f, -1f, -1f, -1f, 0f, ds, 0f, isRep);
    public static Color Dv(Color c, float dv, bool isRep) => Hsva(c, -1f, -1f, -1f, -1f, 0f, 0f, dv, isRep);

    // The unset colour (0, 0, 0, 0) becomes def.
    public static void Def(ref Color c, Color def)
    {
        if (c == clear) c = def;
    }

    public static void DefBlack(ref Color c) => Def(ref c, black);
}
