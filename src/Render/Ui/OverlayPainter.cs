/*
 * Draws overlay textures and labels as quads in the given UiBatch. Both entry points make their
 * rectangle relative to the pivot, apply their turn before the batch's current transform, and
 * restore that transform afterwards. A label draws its background through DrawTexture inside its
 * own turn, then its text through the shared TextLayout.
 */
using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Render;

/// <summary>The overlay pass's drawing: overlay pixels are window pixels (top left, y down), rotations clockwise in degrees about a pivot.</summary>
internal sealed class OverlayPainter : IOverlayRenderer
{
    readonly GpuCache _gpu;
    readonly FontCache _fonts;
    readonly TextLayout _layout;
    readonly UiBatch _batch;

    public OverlayPainter(GpuCache gpu, FontCache fonts, TextLayout layout, UiBatch batch)
    {
        _gpu = gpu;
        _fonts = fonts;
        _layout = layout;
        _batch = batch;
    }

    /// <inheritdoc/>
    public void DrawTexture(Engine.Texture2D texture, Engine.Rect rect, EngineColor tint, float rotation, Vector2 pivot)
    {
        var tex = _gpu.Texture(texture);
        var around = _batch.Transform;
        _batch.Transform = Turn(rotation, pivot) * around;
        _batch.Begin(tex.Id, QuadShader.Default, tint.ToRaylib());
        // Engine textures keep their bottom row first: the top of the quad takes the last row.
        _batch.Rect(new Rectangle(rect.X - pivot.X, rect.Y - pivot.Y, rect.Width, rect.Height), new Rectangle(0, 1, 1, -1));
        _batch.Transform = around;
    }

    /// <summary>
    /// Rotates first, then moves to the pivot, so points must be relative to it: at 90 degrees
    /// about (100, 50), (10, 0) becomes (0, 10), then (100, 60).
    /// </summary>
    static Matrix3x2 Turn(float degrees, Vector2 pivot) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pivot);

    /// <inheritdoc/>
    public void DrawLabel(Engine.Rect rect, ReadOnlySpan<char> text, TextStyle style, EngineColor tint, float rotation, Vector2 pivot)
    {
        var around = _batch.Transform;
        _batch.Transform = Turn(rotation, pivot) * around;
        var box = new Engine.Rect(rect.Min - pivot, rect.Size);
        // With no rotation the pivot cancels out, so only the label's turn moves the background.
        if (style.Background is not null) DrawTexture(style.Background, box, tint, 0f, box.Center);
        var font = _fonts.Get(style.Font);
        _layout.Set(text, style.TextColor * tint, style.RichText);
        // Draw walks the lines built here from Set's buffer; infinite width breaks only at '\n'.
        _layout.Layout(font, style.FontSize, float.PositiveInfinity, TextMetrics.LineHeightFactor);
        var outline = style.OutlineColor;
        // Tint fades the outline but leaves its hue alone.
        outline.A *= tint.A;
        _layout.Draw(_batch, font, style.FontSize, TextMetrics.LineHeightFactor, box, style.Alignment, style.ContentOffset, null, 1f, outline, style.OutlineWidth);
        _batch.Transform = around;
    }
}
