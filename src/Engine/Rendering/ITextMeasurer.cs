using System.Numerics;

namespace DashDerby.Engine;

/// <summary>Measures text with real font metrics; the renderer installs one while a window is open.</summary>
public interface ITextMeasurer
{
    /// <summary>The size of one line of plain text (no tags) at <paramref name="fontSize"/> pixels: width, and the line's height.</summary>
    Vector2 MeasureLine(Font font, ReadOnlySpan<char> line, float fontSize);
}
