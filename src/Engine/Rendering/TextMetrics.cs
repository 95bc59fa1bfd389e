using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// Text sizes for layout. With a window open the renderer's font metrics are used; headless
/// hosts get an estimate (0.55 × size per character, 1.15 × size per line) so layout code
/// still runs.
/// </summary>
public static class TextMetrics
{
    /// <summary>The real measurer, or null for the estimate.</summary>
    public static ITextMeasurer? Measurer { get; set; }

    /// <summary>Line height as a multiple of the font size used by the estimate and multi-line layout.</summary>
    public const float LineHeightFactor = 1.15f;

    /// <summary>The size of <paramref name="text"/> (lines split at '\n', colour tags skipped when <paramref name="richText"/>) at <paramref name="fontSize"/>.</summary>
    public static Vector2 Measure(Font? font, string text, float fontSize, bool richText = true) =>
        Measure(font, text.AsSpan(), fontSize, richText);

    /// <summary>The size of <paramref name="text"/> (lines split at '\n', colour tags skipped when <paramref name="richText"/>) at <paramref name="fontSize"/>.</summary>
    public static Vector2 Measure(Font? font, ReadOnlySpan<char> text, float fontSize, bool richText = true)
    {
        font ??= Font.Default;
        Span<char> line = stackalloc char[256];
        float width = 0f;
        int lines = 0;
        int pos = 0;
        while (pos <= text.Length)
        {
            int end = text[pos..].IndexOf('\n');
            end = end < 0 ? text.Length : pos + end;
            int len = richText ? RichText.StripTags(text[pos..end], line) : Copy(text[pos..end], line);
            width = MathF.Max(width, MeasureLine(font, line[..len], fontSize).X);
            lines++;
            pos = end + 1;
        }
        return new Vector2(width, lines * fontSize * LineHeightFactor);
    }

    /// <summary>The size of one plain line.</summary>
    public static Vector2 MeasureLine(Font font, ReadOnlySpan<char> line, float fontSize) =>
        Measurer?.MeasureLine(font, line, fontSize) ?? new Vector2(line.Length * fontSize * 0.55f, fontSize * LineHeightFactor);

    static int Copy(ReadOnlySpan<char> src, Span<char> dst)
    {
        int n = System.Math.Min(src.Length, dst.Length);
        src[..n].CopyTo(dst);
        return n;
    }
}
