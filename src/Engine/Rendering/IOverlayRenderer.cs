using System.Numerics;

namespace DashDerby.Engine;

/// <summary>Draws the overlay pass's primitives; the window's presenter provides it while it runs the pass.</summary>
public interface IOverlayRenderer
{
    /// <summary>A textured quad in overlay pixels (y down), tinted, turned by <paramref name="rotation"/> degrees clockwise about <paramref name="pivot"/>.</summary>
    void DrawTexture(Texture2D texture, Rect rect, Color tint, float rotation, Vector2 pivot);

    /// <summary>A label in overlay pixels (y down), turned by <paramref name="rotation"/> degrees clockwise about <paramref name="pivot"/>.</summary>
    void DrawLabel(Rect rect, ReadOnlySpan<char> text, TextStyle style, Color tint, float rotation, Vector2 pivot);
}
