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
    readonly int[] _index = new int[TableSize];
    readonly float _fallback;
    readonly int _fallbackIndex;

    public LoadedFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (int cp = 0; cp < TableSize; cp++)
        {
            _index[cp] = Raylib.GetGlyphIndex(Font, cp);
            _advance[cp] = LookUp(_index[cp]);
        }
        _fallbackIndex = Raylib.GetGlyphIndex(Font, '?');
        _fallback = LookUp(_fallbackIndex);
    }

    public Font Font { get; }
    public bool Owned { get; }

    /// <summary>Whether the atlas holds distance fields (<see cref="DistanceFieldFont"/>); raylib's built-in font holds coverage.</summary>
    public bool IsDistanceField => Owned;

    /// <summary>Whether the atlas has raylib's 3 × 3 white block in its bottom-right corner (every font raylib rasterised does).</summary>
    public bool HasWhiteBlock => Owned;

    /// <summary>The texture coordinate of the white block's centre pixel: a constant uv there samples pure white at full detail.</summary>
    public Vector2 WhiteTexel => new((Font.Texture.Width - 1.5f) / Font.Texture.Width, (Font.Texture.Height - 1.5f) / Font.Texture.Height);

    /// <summary>The white block's centre pixel as a source rectangle (for raylib's own shapes).</summary>
    public Rectangle WhitePixel => new(Font.Texture.Width - 2, Font.Texture.Height - 2, 1, 1);

    /// <summary>The advance of a codepoint in atlas pixels (scale by size / base size).</summary>
    public float Advance(int codepoint) => (uint)codepoint < TableSize ? _advance[codepoint] : _fallback;

    /// <summary>The glyph of a codepoint, as raylib would pick it.</summary>
    public int GlyphIndex(int codepoint) => (uint)codepoint < TableSize ? _index[codepoint] : _fallbackIndex;

    /// <summary>Width in pixels of <paramref name="count"/> codepoints at <paramref name="size"/>, measured as raylib draws them (no extra spacing).</summary>
    public float Width(ReadOnlySpan<int> codepoints, float size)
    {
        float w = 0f;
        foreach (int cp in codepoints) w += Advance(cp);
        return w * size / Math.Max(1, Font.BaseSize);
    }

    // A glyph without an advance takes its width; a distance-field cell is wider by its margins.
    float LookUp(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width - (IsDistanceField ? 2 * DistanceField.Margin : 0);
    }
}
