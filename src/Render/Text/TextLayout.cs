using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Lays out and draws a label: colour tags are resolved into a codepoint buffer with one colour
/// per character, lines break at '\n' and (with wrapping) at spaces, each line is placed by the
/// alignment, and runs of one colour are drawn with raylib's codepoint call. Positions are
/// pixels from the top left, y down. Buffers grow once and are reused: no allocation per label.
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

    /// <summary>Draws the laid-out lines in <paramref name="box"/> (top-left origin, y down) by <paramref name="anchor"/>; <paramref name="colorOverride"/> replaces every colour (outlines and shadows).</summary>
    public void Draw(LoadedFont font, float size, float lineSpacing, Rect box, TextAnchor anchor, Vector2 offset, Engine.Color? colorOverride, float alpha)
    {
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float totalHeight = (_lines.Count - 1) * lineSpacing * size + size;
        float y = box.Y + offset.Y + row switch { 0 => 0f, 1 => (box.Height - totalHeight) * 0.5f, _ => box.Height - totalHeight };
        fixed (int* cps = _cps)
        {
            foreach (var (start, end, width) in _lines)
            {
                float x = box.X + offset.X + col switch { 0 => 0f, 1 => (box.Width - width) * 0.5f, _ => box.Width - width };
                int i = start;
                while (i < end)
                {
                    int j = i + 1;
                    while (j < end && _colors[j] == _colors[i]) j++;
                    var c = (colorOverride ?? _colors[i]);
                    c.A *= alpha;
                    Raylib.DrawTextCodepoints(font.Font, cps + i, j - i, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0f, c.ToRaylib());
                    x += font.Width(_cps.AsSpan(i, j - i), size);
                    i = j;
                }
                y += lineSpacing * size;
            }
        }
    }

    /// <summary>Draws with an outline (copies in the outline colour around the text) when its colour is visible.</summary>
    public void DrawWithOutline(LoadedFont font, float size, float lineSpacing, Rect box, TextAnchor anchor, Vector2 offset, float alpha, Engine.Color outline, float width)
    {
        if (outline.A > 0f && width > 0f)
        {
            int passes = width >= 2f ? 8 : 4;
            for (int k = 0; k < passes; k++)
            {
                float a = MathF.Tau * k / passes + (passes == 4 ? MathF.PI / 4f : 0f);
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * width;
                Draw(font, size, lineSpacing, box, anchor, offset + d, outline, alpha);
            }
        }
        Draw(font, size, lineSpacing, box, anchor, offset, null, alpha);
    }
}
