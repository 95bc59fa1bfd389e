namespace DashDerby.Engine;

/// <summary>
/// A picture made of pixels, built in code (procedural) or loaded by Content. An asset: copies
/// of objects share it. Row 0 is the bottom row, so uv (0, 0) is the bottom-left pixel. Pixel
/// edits become visible after <see cref="Apply"/>, which bumps <see cref="Version"/> and tells
/// the renderer to upload again.
/// </summary>
public sealed class Texture2D
{
    readonly Color[] _pixels;

    /// <summary>Creates a texture of <paramref name="width"/> × <paramref name="height"/> pixels filled with <paramref name="fill"/> (transparent black by default).</summary>
    /// <exception cref="ArgumentOutOfRangeException">when a side is below 1.</exception>
    public Texture2D(int width, int height, Color? fill = null)
    {
        if (width < 1) throw new ArgumentOutOfRangeException(nameof(width), width, "A texture is at least 1 pixel wide.");
        if (height < 1) throw new ArgumentOutOfRangeException(nameof(height), height, "A texture is at least 1 pixel high.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        if (fill is Color c) Array.Fill(_pixels, c);
    }

    /// <summary>A name for lookups and debugging.</summary>
    public string Name { get; set; } = "Texture";

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Grows with every <see cref="Apply"/>; the renderer uploads when it differs from the one it saw.</summary>
    public int Version { get; private set; }

    /// <summary>How the renderer samples between pixels.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Whether uvs outside 0..1 repeat the picture (true) or stretch its border pixels.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>The pixels, row by row from the bottom row; read-only view for the renderer.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> (row 0 at the bottom); coordinates are clamped to the picture.</summary>
    public Color GetPixel(int x, int y) => _pixels[Index(System.Math.Clamp(x, 0, Width - 1), System.Math.Clamp(y, 0, Height - 1))];

    /// <summary>Sets one pixel; coordinates outside the picture are ignored. Call <see cref="Apply"/> afterwards.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[Index(x, y)] = color;
    }

    /// <summary>A copy of every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => (Color[])_pixels.Clone();

    /// <summary>Replaces every pixel, row by row from the bottom. Call <see cref="Apply"/> afterwards.</summary>
    /// <exception cref="ArgumentException">when the count is not <see cref="Width"/> × <see cref="Height"/>.</exception>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {Width}x{Height}, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    /// <summary>Fills the whole picture with one colour. Call <see cref="Apply"/> afterwards.</summary>
    public void Fill(Color color) => Array.Fill(_pixels, color);

    /// <summary>Publishes the pixel edits to the renderer.</summary>
    public void Apply() => Version++;

    /// <summary>A 1 × 1 texture of one colour (for backgrounds and plain panels).</summary>
    public static Texture2D Solid(Color color) => new(1, 1, color) { Name = "Solid" };

    int Index(int x, int y) => y * Width + x;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Width}x{Height})";
}
