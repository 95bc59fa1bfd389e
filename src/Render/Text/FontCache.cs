using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;
using EngineFont = DashDerby.Engine.Font;

namespace DashDerby.Render;

/// <summary>
/// Loads each engine font once as a distance-field atlas (<see cref="DistanceFieldFont"/>) of
/// <see cref="AtlasSize"/> pixel glyphs: sharp edges when drawn larger, mipmaps when drawn
/// smaller, and outlines drawn with the fill in one pass (<see cref="GlyphShader"/>). Fonts live
/// in the "Fonts" folder beside the program; a font that cannot be found falls back to raylib's
/// built-in font with a warning. Also serves as the engine's text measurer while the window is open.
/// </summary>
internal sealed class FontCache : ITextMeasurer, IDisposable
{
    public const int AtlasSize = 64;
    readonly Dictionary<string, LoadedFont> _fonts = new(StringComparer.Ordinal);
    readonly int[] _scratch = new int[512];
    static readonly int[] Codepoints = BuildCodepoints();

    public LoadedFont Get(EngineFont? font)
    {
        font ??= EngineFont.Default;
        if (_fonts.TryGetValue(font.File, out var loaded)) return loaded;
        loaded = Load(font);
        _fonts.Add(font.File, loaded);
        return loaded;
    }

    /// <inheritdoc/>
    public Vector2 MeasureLine(EngineFont font, ReadOnlySpan<char> line, float fontSize)
    {
        var f = Get(font);
        int n = TextLayout.ToCodepoints(line, _scratch);
        return new Vector2(f.Width(_scratch.AsSpan(0, n), fontSize), fontSize * TextMetrics.LineHeightFactor);
    }

    static LoadedFont Load(EngineFont font)
    {
        string path = Path.IsPathRooted(font.File) ? font.File : Path.Combine(AppContext.BaseDirectory, "Fonts", font.File);
        if (File.Exists(path))
        {
            var f = DistanceFieldFont.Load(path, AtlasSize, Codepoints);
            if (f.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref f.Texture);
                Raylib.SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Trilinear);
                FreeGlyphImages(f);
                return new LoadedFont(f, owned: true);
            }
        }
        Log.Warning($"Font '{font.Name}' not found at {path}; using the built-in font.");
        return new LoadedFont(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>
    /// raylib keeps every glyph's own bitmap beside the atlas; drawing and measuring read only
    /// the atlas, the rectangles and the advances, so the bitmaps go once the atlas is made.
    /// </summary>
    static unsafe void FreeGlyphImages(Raylib_cs.Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.MemFree(font.Glyphs[i].Image.Data);
            font.Glyphs[i].Image.Data = null;
        }
    }

    static int[] BuildCodepoints()
    {
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 384; c++) cps.Add(c);
        cps.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2191, 0x2193]);
        return cps.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (f.Owned) Raylib.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
