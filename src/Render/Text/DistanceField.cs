namespace DashDerby.Render;

/// <summary>
/// Turns a glyph's coverage bitmap into a signed distance field with a margin around it: 128
/// on the edge, more inside, less outside, <see cref="Spread"/> pixels to either side spanning
/// the whole byte. A shader then draws fill and outline from one sample, at any size, so an
/// outlined label costs one quad per glyph instead of a copy per outline direction. Distances
/// are exact (two one-dimensional passes of the lower-envelope transform), with the partly
/// covered edge pixels placing the edge inside the pixel.
/// </summary>
internal sealed class DistanceField
{
    /// <summary>Pixels from the edge at which the field reaches 0 (outside) or 255 (inside).</summary>
    public const float Spread = 12f;

    /// <summary>Pixels added on every side of a glyph, so the widest outline still fits its quad.</summary>
    public const int Margin = 13;

    const double Far = 1e20;
    double[] _outer = [], _inner = [], _f = [], _z = [];
    int[] _v = [];

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage bitmap (0 empty,
    /// 255 covered), <see cref="Margin"/> pixels larger on every side.
    /// </summary>
    public byte[] Compute(ReadOnlySpan<byte> coverage, int width, int height)
    {
        int w = width + 2 * Margin, h = height + 2 * Margin, n = w * h;
        if (_outer.Length < n)
        {
            _outer = new double[n];
            _inner = new double[n];
        }
        int longest = Math.Max(w, h);
        if (_f.Length < longest)
        {
            _f = new double[longest];
            _z = new double[longest + 1];
            _v = new int[longest];
        }
        _outer.AsSpan(0, n).Fill(Far);
        _inner.AsSpan(0, n).Fill(0);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                double a = coverage[y * width + x] / 255.0;
                int i = (y + Margin) * w + x + Margin;
                if (a >= 1.0) { _outer[i] = 0; _inner[i] = Far; }
                else if (a > 0.0)
                {
                    _outer[i] = Square(Math.Max(0, 0.5 - a));
                    _inner[i] = Square(Math.Max(0, a - 0.5));
                }
            }
        Transform(_outer, w, h);
        Transform(_inner, w, h);
        var field = new byte[n];
        for (int i = 0; i < n; i++)
        {
            double d = Math.Sqrt(_inner[i]) - Math.Sqrt(_outer[i]);
            field[i] = (byte)Math.Clamp(Math.Round(128 + d * 127.0 / Spread), 0, 255);
        }
        return field;
    }

    static double Square(double x) => x * x;

    void Transform(double[] grid, int w, int h)
    {
        for (int x = 0; x < w; x++) Transform1D(grid, x, w, h);
        for (int y = 0; y < h; y++) Transform1D(grid, y * w, 1, w);
    }

    // Squared distance to the nearest zero along one row or column (Felzenszwalb and Huttenlocher).
    void Transform1D(double[] grid, int offset, int stride, int length)
    {
        _v[0] = 0;
        _z[0] = -Far;
        _z[1] = Far;
        _f[0] = grid[offset];
        for (int q = 1, k = 0; q < length; q++)
        {
            _f[q] = grid[offset + q * stride];
            double s;
            do
            {
                int r = _v[k];
                s = (_f[q] - _f[r] + (double)q * q - (double)r * r) / (q - r) / 2;
            } while (s <= _z[k] && --k > -1);
            k++;
            _v[k] = q;
            _z[k] = s;
            _z[k + 1] = Far;
        }
        for (int q = 0, k = 0; q < length; q++)
        {
            while (_z[k + 1] < q) k++;
            int r = _v[k];
            grid[offset + q * stride] = _f[r] + (double)(q - r) * (q - r);
        }
    }
}
