using RlColor = Raylib_cs.Color;

namespace DashDerby.Render;

/// <summary>Engine colours (floats 0..1) to raylib colours (bytes).</summary>
internal static class Colors
{
    public static RlColor ToRaylib(this Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Pixels as raylib's RGBA bytes, four per pixel, into <paramref name="rgba"/>.</summary>
    public static void ToRgba(ReadOnlySpan<Engine.Color> pixels, Span<byte> rgba)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i].ToRaylib();
            rgba[i * 4] = c.R;
            rgba[i * 4 + 1] = c.G;
            rgba[i * 4 + 2] = c.B;
            rgba[i * 4 + 3] = c.A;
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
