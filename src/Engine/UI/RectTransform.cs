using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// The layout rectangle of a UI element, beside its <see cref="Transform"/> (which keeps the
/// hierarchy, the scale and the rotation about z). Canvas units, x right, y up. The corners of
/// the parent rectangle picked by <see cref="AnchorMin"/> and <see cref="AnchorMax"/> (fractions
/// of the parent) and <see cref="SizeDelta"/> give the size; <see cref="AnchoredPosition"/> places
/// the <see cref="Pivot"/> relative to the anchors. Under a canvas without a parent rectangle
/// the parent is the whole canvas. Values are read when drawn and hit-tested, so changes show at once.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor, fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that <see cref="AnchoredPosition"/> places, and scaling and rotation turn about; fractions of the rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor reference point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size minus the distance between the anchors, canvas units (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Press feedback scale, set by the UI system while a button is held.</summary>
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>Stretches the element over its parent: anchors 0..1, zero size delta and position.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in its own space (origin at the pivot), canvas units.</summary>
    public Rect Rect => Space.Rect;

    /// <summary>The size in canvas units as laid out now.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The matrix from this element's own space (canvas units, origin at the pivot) to screen pixels (origin bottom left, y up). False when the element is not on screen (a world canvas behind the camera).</summary>
    public bool TryGetLocalToScreen(out Matrix3x2 localToScreen)
    {
        var space = Space;
        localToScreen = space.ToScreen;
        return space.Visible;
    }

    /// <summary>The axis-aligned screen rectangle around the element, pixels from the bottom left (empty when not on screen).</summary>
    public Rect ScreenRect => Space.ScreenBounds;

    /// <summary>Whether a screen point (pixels, origin bottom left) lies inside the element's rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Space.Contains(screenPoint);

    /// <summary>This element's space, laid out from the nearest canvas down: one step per level above it.</summary>
    internal LayoutSpace Space
    {
        get
        {
            // A root canvas's rectangle is the canvas itself, whatever the anchors say.
            if (SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas) return CanvasSpace(canvas);
            for (var p = Transform.Parent; p is not null; p = p.Parent)
            {
                if (p.SceneObject.GetComponent<RectTransform>() is { } rt) return In(rt.Space);
                if (p.SceneObject.GetComponent<Canvas>() is { } c) return In(CanvasSpace(c));
            }
            return In(new LayoutSpace(new Rect(0, 0, Screen.Width, Screen.Height), Matrix3x2.Identity, true));
        }
    }

    /// <summary>This element's space inside its parent's (the space of the nearest rectangle or canvas above it).</summary>
    internal LayoutSpace In(in LayoutSpace parent)
    {
        var rect = parent.Rect;
        var anchorLow = rect.Min + rect.Size * AnchorMin;
        var anchorHigh = rect.Min + rect.Size * AnchorMax;
        var pivotPos = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * FeedbackScale;
        float angle = Euler.FromQuaternion(Transform.LocalRotation).Z * MathF.PI / 180f;
        var toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPos) * parent.ToScreen;
        var size = rect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        return new LayoutSpace(new Rect(-size * Pivot, size), toScreen, parent.Visible);
    }

    /// <summary>
    /// A screen canvas covers the screen in canvas units. A world canvas is a rectangle of its
    /// size delta around its object's projected position, scaled by the metres per canvas unit
    /// (its object's scale) and the camera's pixels per metre at that depth.
    /// </summary>
    internal static LayoutSpace CanvasSpace(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.ScaleFactor;
            return new LayoutSpace(new Rect(0, 0, Screen.Width / s, Screen.Height / s), Matrix3x2.CreateScale(s), true);
        }
        var cam = Camera.Main;
        var rt = canvas.GetComponent<RectTransform>();
        var size = rt?.SizeDelta ?? Vector2.Zero;
        var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        var rect = new Rect(-size * pivot, size);
        if (cam is null) return new LayoutSpace(rect, Matrix3x2.Identity, false);
        var p = cam.WorldToScreenPoint(canvas.Transform.Position);
        float pixelsPerMetre = Screen.Height * cam.Viewport.W / (2f * MathF.Max(p.Z, 1e-3f) * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        float k = canvas.Transform.LossyScale.X * pixelsPerMetre;
        // The canvas's own rectangle is its parent space: its children lay out inside it.
        return new LayoutSpace(rect, Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(p.X, p.Y), p.Z > cam.NearClip);
    }
}
