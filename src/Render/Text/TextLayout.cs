using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Lays out and draws a label: colour tags are resolved into a codepoint buffer with one colour
/// per character, lines break at '\n' and (with wrapping) at spaces, each line is placed by the
/// alignment, and runs of one colour go to the <see cref="UiBatch"/> as one quad per glyph.
/// Positions are pixels from the top left, y down. Buffers grow once and are reused: no
/// allocation per label.
/// </summary>
internal sealed unsafe class TextLayout
{
    int[] _cps = new int[256];
    Engine.Color[] _colors = new Engine.Color[256];
    int _count;
    readonly List<(int Start, int End, float Width)> _lines = new();

    public static int ToCodepoints(ReadOnlySpan<char> text, Span<int> into)
    {
        int n = 0;
        for (int i = 0; i < text.Length && n < into.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                into[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else into[n++] = c;
        }
        return n;
    }

    /// <summary>Resolves tags of <paramref name="text"/> into the buffer.</summary>
    public void Set(ReadOnlySpan<char> text, Engine.Color baseColor, bool rich)
    {
        _count = 0;
        var reader = new RichText(text, baseColor, rich);
        while (reader.Next(out var run, out var color))
        {
            for (int i = 0; i < run.Length; i++)
            {
                char c = run[i];
                int cp = c;
                if (char.IsHighSurrogate(c) && i + 1 < run.Length && char.IsLowSurrogate(run[i + 1])) cp = char.ConvertToUtf32(c, run[++i]);
                if (_count == _cps.Length)
                {
                    Array.Resize(ref _cps, _count * 2);
                    Array.Resize(ref _colors, _count * 2);
                }
                _cps[_count] = cp;
                _colors[_count] = color;
                _count++;
            }
        }
    }

    /// <summary>Breaks the buffer into lines no wider than <paramref name="maxWidth"/> (infinite: only at '\n'); returns the widest line and the total height.</summary>
    public Vector2 Layout(LoadedFont font, float size, float maxWidth, float lineSpacing)
    {
        _lines.Clear();
        int lineStart = 0, lastSpace = -1;
        float widest = 0f;
        for (int i = 0; i <= _count; i++)
        {
            bool end = i == _count || _cps[i] == '\n';
            if (!end && _cps[i] == ' ') lastSpace = i;
            if (!end && !float.IsInfinity(maxWidth) && lastSpace > lineStart && font.Width(_cps.AsSpan(lineStart, i + 1 - lineStart), size) > maxWidth)
            {
                AddLine(font, size, lineStart, lastSpace, ref widest);
                lineStart = lastSpace + 1;
                lastSpace = -1;
                continue;
            }
            if (end)
            {
                AddLine(font, size, lineStart, i, ref widest);
                lineStart = i + 1;
                lastSpace = -1;
            }
        }
        return new Vector2(widest, (_lines.Count == 0 ? 0 : (_lines.Count - 1) * lineSpacing * size) + size * TextMetrics.LineHeightFactor);
    }

    void AddLine(LoadedFont font, float size, int start, int end, ref float widest)
    {
        float w = font.Width(_cps.AsSpan(start, end - start), size);
        widest = MathF.Max(widest, w);
        _lines.Add((start, end, w));
    }

    /// <summary>
    /// Draws the laid-out lines in <paramref name="box"/> (top-left origin, y down) by
    /// <paramref name="anchor"/>, one quad per glyph; <paramref name="colorOverride"/> replaces
    /// every colour (shadows); an <paramref name="outline"/> of <paramref name="outlineWidth"/>
    /// pixels is drawn with the fill by the glyph shader when its colour shows. raylib's built-in
    /// font (the fallback when a font file is missing) holds no distance field: no outline.
    /// </summary>
    public void Draw(UiBatch batch, LoadedFont font, float size, float lineSpacing, Rect box, TextAnchor anchor, Vector2 offset, Engine.Color? colorOverride, float alpha,
        Engine.Color outline = default, float outlineWidth = 0f)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float totalHeight = (_lines.Count - 1) * lineSpacing * size + size;
        float y = box.Y + offset.Y + row switch { 0 => 0f, 1 => (box.Height - totalHeight) * 0.5f, _ => box.Height - totalHeight };
        float scale = size / Math.Max(1, font.Font.BaseSize);
        outline.A *= alpha;
        var packed = font.IsDistanceField ? GlyphShader.PackOutline(outline.ToRaylib(), outlineWidth / scale) : Vector3.Zero;
        var shader = font.IsDistanceField ? QuadShader.Glyph : QuadShader.Default;
        // A cell's margin is there for the widest outline; the rest of it would only be blended
        // as empty pixels, so each quad keeps just its outline and a pixel for the soft edge.
        float inset = font.IsDistanceField ? Math.Clamp(DistanceField.Margin - packed.Z - 1f / scale, 0f, DistanceField.Margin) : 0f;
        var texture = font.Font.Texture;
        float du = 1f / texture.Width, dv = 1f / texture.Height;
        foreach (var (start, end, width) in _lines)
        {
            float x = MathF.Round(box.X + offset.X + col switch { 0 => 0f, 1 => (box.Width - width) * 0.5f, _ => box.Width - width });
            float top = MathF.Round(y);
            int i = start;
            while (i < end)
            {
                int j = i + 1;
                while (j < end && _colors[j] == _colors[i]) j++;
                var c = colorOverride ?? _colors[i];
                c.A *= alpha;
                batch.Begin(texture.Id, shader, c.ToRaylib(), packed);
                for (int k = i; k < j; k++)
                {
                    int cp = _cps[k];
                    int index = font.GlyphIndex(cp);
                    if (cp != ' ' && cp != '\t')
                    {
                        var glyph = font.Font.Glyphs[index];
                        var rec = font.Font.Recs[index];
                        float w = rec.Width - 2f * inset, h = rec.Height - 2f * inset;
                        batch.Rect(new Rectangle(x + (glyph.OffsetX + inset) * scale, top + (glyph.OffsetY + inset) * scale, w * scale, h * scale),
                            new Rectangle((rec.X + inset) * du, (rec.Y + inset) * dv, w * du, h * dv));
                    }
                    x += font.Advance(cp) * scale;
                }
                i = j;
            }
            y += lineSpacing * size;
        }
    }
}
