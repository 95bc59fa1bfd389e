using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// A raylib font with a fast table of glyph advances (raylib's own glyph lookup is a linear
/// search) and, for fonts raylib rasterised, the white block raylib leaves in the atlas's
/// bottom-right corner: plain shapes textured with it join the text's draw calls.
/// </summary>
internal sealed unsafe class LoadedFont
{
    const int TableSize = 0x2100;
    readonly float[] _advance = new float[TableSize];
    readonly float _fallback;

    public LoadedFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (int cp = 0; cp < TableSize; cp++) _advance[cp] = LookUp(cp);
        _fallback = LookUp('?');
    }

    public Font Font { get; }
    public bool Owned { get; }

    /// <summary>Whether the atlas has raylib's 3 × 3 white block in its bottom-right corner (every font raylib rasterised does).</summary>
    public bool HasWhiteBlock => Owned;

    /// <summary>The texture coordinate of the white block's centre pixel: a constant uv there samples pure white at full detail.</summary>
    public Vector2 WhiteTexel => new((Font.Texture.Width - 1.5f) / Font.Texture.Width, (Font.Texture.Height - 1.5f) / Font.Texture.Height);

    /// <summary>The white block's centre pixel as a source rectangle (for raylib's own shapes).</summary>
    public Rectangle WhitePixel => new(Font.Texture.Width - 2, Font.Texture.Height - 2, 1, 1);

    /// <summary>The advance of a codepoint in atlas pixels (scale by size / base size).</summary>
    public float Advance(int codepoint) => (uint)codepoint < TableSize ? _advance[codepoint] : _fallback;

    /// <summary>Width in pixels of <paramref name="count"/> codepoints at <paramref name="size"/>, measured as raylib draws them (no extra spacing).</summary>
    public float Width(ReadOnlySpan<int> codepoints, float size)
    {
        float w = 0f;
        foreach (int cp in codepoints) w += Advance(cp);
        return w * size / Math.Max(1, Font.BaseSize);
    }

    float LookUp(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
