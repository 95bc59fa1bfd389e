using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The immediate-mode overlay: textured quads and labels drawn on top of everything, in screen
/// pixels with the origin at the top left and y growing downwards. Drawing is valid only inside
/// <see cref="Behaviour.OnGUI"/>, which the presenter runs once per drawn frame through
/// <see cref="Hosting.GameHost.RunGuiPass"/>; <see cref="Measure(string, TextStyle)"/> works anywhere.
/// Rotations are in degrees, clockwise on screen, about a pivot in overlay pixels.
/// </summary>
public static class Overlay
{
    static IOverlayRenderer? _renderer;

    /// <summary>Multiplied with every tint while set; reset to white at the start of each pass.</summary>
    public static Color Tint { get; set; } = Color.White;

    /// <summary>Whether an overlay pass is running (drawing is allowed).</summary>
    public static bool InPass => _renderer is not null;

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/>, tinted, turned about <paramref name="pivot"/> (the rectangle's centre when null).</summary>
    /// <exception cref="InvalidOperationException">outside the overlay pass.</exception>
    public static void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation = 0f, Vector2? pivot = null) =>
        Renderer.DrawTexture(texture, rect, tint * Tint, rotation, pivot ?? rect.Center);

    /// <summary>Draws <paramref name="texture"/> stretched over <paramref name="rect"/> in the current <see cref="Tint"/>.</summary>
    /// <exception cref="InvalidOperationException">outside the overlay pass.</exception>
    public static void DrawTexture(Texture2D texture, Rect rect) => DrawTexture(texture, rect, Color.White);

    /// <summary>Draws a label placed in <paramref name="rect"/> by the style's alignment, turned about <paramref name="pivot"/> (the rectangle's centre when null).</summary>
    /// <exception cref="InvalidOperationException">outside the overlay pass.</exception>
    public static void DrawLabel(Rect rect, string text, TextStyle style, float rotation = 0f, Vector2? pivot = null) =>
        DrawLabel(rect, (text ?? "").AsSpan(), style, rotation, pivot);

    /// <summary>Draws a label from characters the caller keeps (a text built each frame in a buffer allocates nothing).</summary>
    /// <exception cref="InvalidOperationException">outside the overlay pass.</exception>
    public static void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, float rotation = 0f, Vector2? pivot = null) =>
        Renderer.DrawLabel(rect, text, style, Tint, rotation, pivot ?? rect.Center);

    /// <summary>Draws a label sized to its content with its top-left corner at <paramref name="topLeft"/>.</summary>
    /// <exception cref="InvalidOperationException">outside the overlay pass.</exception>
    public static void DrawLabel(Vector2 topLeft, string text, TextStyle style) =>
        DrawLabel(new Rect(topLeft, Measure(text, style)), text, style);

    /// <summary>The size in overlay pixels of <paramref name="text"/> drawn with <paramref name="style"/> (tags not counted).</summary>
    public static Vector2 Measure(string text, TextStyle style) =>
        TextMetrics.Measure(style.Font, text ?? "", style.FontSize, style.RichText);

    /// <summary>The size in overlay pixels of <paramref name="text"/> drawn with <paramref name="style"/> (tags not counted).</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, TextStyle style) =>
        TextMetrics.Measure(style.Font, text, style.FontSize, style.RichText);

    static IOverlayRenderer Renderer => _renderer
        ?? throw new InvalidOperationException("Overlay drawing is only possible inside OnGUI, while a window draws the frame.");

    /// <summary>Runs <paramref name="pass"/> with <paramref name="renderer"/> drawing the overlay; presenters call it.</summary>
    public static void RunPass(IOverlayRenderer renderer, Action pass)
    {
        _renderer = renderer;
        Tint = Color.White;
        try
        {
            pass();
        }
        finally
        {
            _renderer = null;
        }
    }
}
