namespace DashDerby.Game;

// Gradient (Perlin) noise over the plane, in about [0, 1], equal to 0.5 on every integer
// lattice point. Gradients come from a hash of the cell, so no table or seed is involved and
// the same point always gives the same value.
public static partial class M
{
    public static float PerlinNoise(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = Fade(fx), v = Fade(fy);
        float n00 = Grad(x0, y0, fx, fy);
        float n10 = Grad(x0 + 1, y0, fx - 1f, fy);
        float n01 = Grad(x0, y0 + 1, fx, fy - 1f);
        float n11 = Grad(x0 + 1, y0 + 1, fx - 1f, fy - 1f);
        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        // The raw value lies in about [−0.71, 0.71]; scale it onto [0, 1].
        return Clamp01(0.5f + 0.70710677f * (nx0 + (nx1 - nx0) * v));
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Grad(int ix, int iy, float dx, float dy)
    {
        uint h = unchecked((uint)ix * 0x8DA6B343u ^ (uint)iy * 0xD8163841u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        // One of eight unit directions.
        return (h & 7u) switch
        {
            0 => dx,
            1 => -dx,
            2 => dy,
            3 => -dy,
            4 => (dx + dy) * 0.70710677f,
            5 => (dx - dy) * 0.70710677f,
            6 => (-dx + dy) * 0.70710677f,
            _ => (-dx - dy) * 0.70710677f,
        };
    }
}
