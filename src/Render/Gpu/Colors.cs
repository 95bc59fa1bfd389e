using RlColor = Raylib_cs.Color;

namespace DashDerby.Render;

/// <summary>Engine colours (floats 0..1) to raylib colours (bytes).</summary>
internal static class Colors
{
    public static RlColor ToRaylib(this Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
