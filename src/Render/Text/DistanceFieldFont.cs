using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Builds a raylib font whose atlas holds each glyph's distance field (<see cref="DistanceField"/>)
/// instead of its coverage: raylib rasterises the glyphs, each bitmap is replaced by its field
/// with the margin around it (the glyph's offsets move out by the margin, so a quad over the
/// whole cell lands where raylib would put the bare glyph), and raylib packs the atlas, with
/// its white block for shapes in the bottom-right corner.
/// </summary>
internal static unsafe class DistanceFieldFont
{
    /// <summary>The font, or one with no texture when raylib cannot read the file.</summary>
    public static Font Load(string path, int size, int[] codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        // Glyphs are independent: spread them over the cores, one field's buffers per worker,
        // so the atlas adds little to the time before the menu shows.
        nint all = (nint)glyphs;
        Parallel.For(0, codepoints.Length, () => new DistanceField(), (i, _, field) =>
        {
            ToField(ref ((GlyphInfo*)all)[i], field);
            return field;
        }, _ => { });
        Rectangle* recs;
        // raylib sizes the atlas and its rows by the height it is given: the cells' height, margins included.
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size + 2 * DistanceField.Margin, 2, 0);
        var font = new Font
        {
            BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 0, Glyphs = glyphs, Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    static void ToField(ref GlyphInfo glyph, DistanceField field)
    {
        var image = glyph.Image;
        var coverage = image.Data == null ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        byte[] values = field.Compute(coverage, image.Width, image.Height);
        byte* copy = (byte*)Raylib.MemAlloc((uint)values.Length);
        values.CopyTo(new Span<byte>(copy, values.Length));
        Raylib.MemFree(image.Data);
        glyph.Image = new Image
        {
            Data = copy, Width = image.Width + 2 * DistanceField.Margin, Height = image.Height + 2 * DistanceField.Margin,
            Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale,
        };
        glyph.OffsetX -= DistanceField.Margin;
        glyph.OffsetY -= DistanceField.Margin;
    }
}
