using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// An element's own space as laid out: its rectangle (canvas units, origin at the pivot) and
/// the matrix from that space to screen pixels (origin bottom left, y up). Not visible when it
/// lies on a world canvas behind the camera. A walk down the hierarchy hands each parent's
/// space to its children, so each element is laid out once instead of once per descendant.
/// </summary>
internal readonly record struct LayoutSpace(Rect Rect, Matrix3x2 ToScreen, bool Visible)
{
    /// <summary>
    /// The space of an object with these parts inside <paramref name="parent"/>, the space it lays
    /// out in (for a root canvas its canvas space): a rectangle lays out in its parent's space, a
    /// canvas without one starts a space of its own, anything else passes its parent's on. The
    /// same rule as <see cref="RectTransform.Space"/> walking up.
    /// </summary>
    public static LayoutSpace Of(RectTransform? rect, Canvas? canvas, in LayoutSpace parent, bool rootCanvas) =>
        rootCanvas ? parent : rect is not null ? rect.In(parent) : canvas is not null ? RectTransform.CanvasSpace(canvas) : parent;

    /// <summary>Whether a screen point (pixels, origin bottom left) lies inside the rectangle, rotation and scale included.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Visible && Matrix3x2.Invert(ToScreen, out var inv) && Rect.Contains(Vector2.Transform(screenPoint, inv));

    /// <summary>The axis-aligned screen rectangle around <see cref="Rect"/> placed by <see cref="ToScreen"/> (empty when not visible).</summary>
    public Rect ScreenBounds
    {
        get
        {
            if (!Visible) return default;
            var r = Rect;
            var a = Vector2.Transform(r.Min, ToScreen);
            var b = Vector2.Transform(r.Max, ToScreen);
            var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), ToScreen);
            var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), ToScreen);
            return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
