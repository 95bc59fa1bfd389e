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
    public Rect Rect
    {
        get
        {
            var parent = ParentRect(out _, out _);
            if (IsCanvasRoot) return parent;
            var size = ComputeSize(parent);
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The size in canvas units as laid out now.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>True on the object of a root canvas: its rectangle is the canvas itself, whatever the anchors say.</summary>
    bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() is { } c && c.IsRootCanvas;

    /// <summary>The matrix from this element's own space (canvas units, origin at the pivot) to screen pixels (origin bottom left, y up). False when the element is not on screen (a world canvas behind the camera).</summary>
    public bool TryGetLocalToScreen(out Matrix3x2 localToScreen)
    {
        var parent = ParentRect(out var parentToScreen, out bool visible);
        if (IsCanvasRoot)
        {
            localToScreen = parentToScreen;
            return visible;
        }
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var pivotPos = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y) * FeedbackScale;
        float angle = Euler.FromQuaternion(Transform.LocalRotation).Z * MathF.PI / 180f;
        localToScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPos) * parentToScreen;
        return visible;
    }

    /// <summary>The axis-aligned screen rectangle around the element, pixels from the bottom left (empty when not on screen).</summary>
    public Rect ScreenRect
    {
        get
        {
            if (!TryGetLocalToScreen(out var m)) return default;
            var r = Rect;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
            var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
            return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) lies inside the element's rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!TryGetLocalToScreen(out var m) || !Matrix3x2.Invert(m, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(screenPoint, inv));
    }

    Vector2 ComputeSize(Rect parent) => parent.Size * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle this element is laid out in, in its parent's own space, and that space's matrix to the screen.</summary>
    Rect ParentRect(out Matrix3x2 parentToScreen, out bool visible)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas) return CanvasSpace(canvas, out parentToScreen, out visible);
        for (var p = Transform.Parent; p is not null; p = p.Parent)
        {
            var rt = p.SceneObject.GetComponent<RectTransform>();
            if (rt is not null)
            {
                visible = rt.TryGetLocalToScreen(out parentToScreen);
                return rt.Rect;
            }
            var c = p.SceneObject.GetComponent<Canvas>();
            if (c is not null) return CanvasSpace(c, out parentToScreen, out visible);
        }
        parentToScreen = Matrix3x2.Identity;
        visible = true;
        return new Rect(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>
    /// A screen canvas covers the screen in canvas units. A world canvas is a rectangle of its
    /// size delta around its object's projected position, scaled by the metres per canvas unit
    /// (its object's scale) and the camera's pixels per metre at that depth.
    /// </summary>
    static Rect CanvasSpace(Canvas canvas, out Matrix3x2 toScreen, out bool visible)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.ScaleFactor;
            toScreen = Matrix3x2.CreateScale(s);
            visible = true;
            return new Rect(0, 0, Screen.Width / s, Screen.Height / s);
        }
        var cam = Camera.Main;
        var rt = canvas.GetComponent<RectTransform>();
        var size = rt?.SizeDelta ?? Vector2.Zero;
        var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (cam is null)
        {
            toScreen = Matrix3x2.Identity;
            visible = false;
            return new Rect(-size * pivot, size);
        }
        var p = cam.WorldToScreenPoint(canvas.Transform.Position);
        visible = p.Z > cam.NearClip;
        float pixelsPerMetre = Screen.Height * cam.Viewport.W / (2f * MathF.Max(p.Z, 1e-3f) * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        float k = canvas.Transform.LossyScale.X * pixelsPerMetre;
        // The canvas's own rectangle is its parent space: its children lay out inside it.
        toScreen = Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(p.X, p.Y);
        return new Rect(-size * pivot, size);
    }
}
