/*
 * Draws overlay textures and labels with the caches and layout it is given. Every label overwrites
 * the one TextLayout's buffers, so Set, Layout and the drawing must run in that order with no
 * other label between.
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

    public OverlayPainter(GpuCache gpu, FontCache fonts, TextLayout layout)
    {
        _gpu = gpu;
        _fonts = fonts;
        _layout = layout;
    }

    /// <inheritdoc/>
    public void DrawTexture(Engine.Texture2D texture, Engine.Rect rect, EngineColor tint, float rotation, Vector2 pivot)
    {
        var tex = _gpu.Texture(texture);
        // Engine textures keep their bottom row first: a negative source height shows them upright.
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        // Raylib turns about the origin placed at the destination's position: Min (100, 50) with
        // pivot (150, 80) gives origin (50, 30), so unrotated the corner lands back on (100, 50).
        var dest = new Rectangle(pivot.X, pivot.Y, rect.Width, rect.Height);
        Raylib.DrawTexturePro(tex, src, dest, pivot - rect.Min, rotation, tint.ToRaylib());
    }

    /// <inheritdoc/>
    public void DrawLabel(Engine.Rect rect, ReadOnlySpan<char> text, TextStyle style, EngineColor tint, float rotation, Vector2 pivot)
    {
        bool turned = MathF.Abs(rotation) > 1e-3f;
        var box = rect;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            Rlgl.Rotatef(rotation, 0f, 0f, 1f);
            // The matrix already moves the origin to the pivot; a box left in window pixels would
            // be shifted twice.
            box = new Engine.Rect(rect.Min - pivot, rect.Size);
        }
        // Rotation stays 0 because the pushed matrix already turns the background with the text.
        if (style.Background is not null) DrawTexture(style.Background, box, tint, 0f, box.Center);
        var font = _fonts.Get(style.Font);
        _layout.Set(text, style.TextColor * tint, style.RichText);
        _layout.Layout(font, style.FontSize, float.PositiveInfinity, TextMetrics.LineHeightFactor);
        var outline = style.OutlineColor;
        // Only the tint's alpha applies, so the outline fades with the text but keeps its hue.
        outline.A *= tint.A;
        _layout.DrawWithOutline(font, style.FontSize, TextMetrics.LineHeightFactor, box, style.Alignment, style.ContentOffset, 1f, outline, style.OutlineWidth);
        if (turned) Rlgl.PopMatrix();
    }
}
