using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using Raylib_cs;
using Image = DashDerby.Engine.UI.Image;
using Transform = DashDerby.Engine.Transform;
using EngineColor = DashDerby.Engine.Color;

namespace DashDerby.Render;

/// <summary>
/// Draws every canvas: world canvases first, then screen canvases by sorting order, each in
/// hierarchy order (children over parents). Elements are drawn in their own space (canvas
/// units, pivot at the origin) under a matrix built from their rectangle transform, so rotation
/// and scale apply to images and text alike. Masks clip with the scissor rectangle.
/// </summary>
internal sealed partial class UiPainter
{
    readonly GpuCache _gpu;
    readonly FontCache _fonts;
    readonly TextLayout _layout;
    readonly UiBatch _batch;
    readonly List<Canvas> _canvases = new();
    readonly Vector2[] _ring = new Vector2[64];
    int _screenHeight;

    // The last label's fitted size and extent: the caret of a text field sits after its text.
    float _lastTextSize;
    Vector2 _lastTextExtent;

    public UiPainter(GpuCache gpu, FontCache fonts, TextLayout layout, UiBatch batch)
    {
        _gpu = gpu;
        _fonts = fonts;
        _layout = layout;
        _batch = batch;
    }

    public void Draw()
    {
        _screenHeight = Screen.Height;
        CanvasOrder.CollectRoots(_canvases);
        foreach (var c in _canvases)
            if (c.RenderMode == CanvasRenderMode.WorldSpace) PaintCanvas(c);
        foreach (var c in _canvases)
            if (c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay) PaintCanvas(c);
        DrawOpenDropdown();
    }

    /// <summary>The components of one UI object that painting needs, as last looked up.</summary>
    struct UiNode
    {
        public Canvas? Canvas;
        public RectTransform? Rect;
        public Mask? Mask;
        public Graphic? Graphic;
        public InputField? Field;
        public bool HasEffects;

        public readonly bool Stale =>
            Canvas is { IsDestroyed: true } || Rect is { IsDestroyed: true } || Mask is { IsDestroyed: true }
            || Graphic is { IsDestroyed: true } || Field is { IsDestroyed: true };
    }

    // Looked up once per object instead of four or five searches per object per frame; all are
    // dropped when any object gains or loses a component or changes parent (the text field
    // around a label is found through the parents).
    readonly Dictionary<SceneObject, UiNode> _nodes = new();
    int _componentsVersion = -1, _hierarchyVersion = -1;

    UiNode NodeOf(SceneObject obj)
    {
        if (_componentsVersion != SceneObject.ComponentsVersion || _hierarchyVersion != Transform.HierarchyVersion)
        {
            _nodes.Clear();
            _componentsVersion = SceneObject.ComponentsVersion;
            _hierarchyVersion = Transform.HierarchyVersion;
        }
        if (_nodes.TryGetValue(obj, out var node) && !node.Stale) return node;
        var graphic = obj.GetComponent<Graphic>();
        node = new UiNode
        {
            Canvas = obj.GetComponent<Canvas>(),
            Rect = obj.GetComponent<RectTransform>(),
            Mask = obj.GetComponent<Mask>(),
            Graphic = graphic,
            Field = graphic is Text ? obj.GetComponentInParent<InputField>() : null,
            HasEffects = obj.GetComponent<Shadow>() is not null,
        };
        _nodes[obj] = node;
        return node;
    }

    // A root canvas's own space is the canvas's, whatever its rectangle's anchors say.
    void PaintCanvas(Canvas c) => PaintNode(c.Transform, RectTransform.CanvasSpace(c), true, false, default);

    /// <summary>Paints an object and its children; <paramref name="parent"/> is the space it lays out in (a root canvas's own), handed down so no element is laid out twice.</summary>
    void PaintNode(Transform t, in LayoutSpace parent, bool root, bool clipped, Rect clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var node = NodeOf(obj);
        if (node.Canvas is { Enabled: false }) return;
        var rt = node.Rect;
        var space = LayoutSpace.Of(rt, node.Canvas, parent, root);
        var mask = node.Mask;
        bool masking = mask is not null && mask.IsActive && rt is not null;
        var graphic = node.Graphic;
        if (graphic is not null && graphic.IsActive && rt is not null && (!masking || mask!.ShowMaskGraphic))
            PaintGraphic(graphic, space, node);
        var childClip = clip;
        if (masking)
        {
            var r = space.ScreenBounds;
            childClip = clipped ? Rect.Intersect(clip, r) : r;
            SetScissor(childClip);
        }
        for (int i = 0; i < t.ChildCount; i++) PaintNode(t.GetChild(i), space, false, clipped || masking, childClip);
        if (masking)
        {
            if (clipped) SetScissor(clip);
            else _batch.Clip(null);
        }
    }

    void SetScissor(Rect screen) =>
        _batch.Clip(new Raylib_cs.Rectangle(MathF.Floor(screen.X), MathF.Floor(_screenHeight - screen.Y - screen.Height),
            MathF.Ceiling(screen.Width), MathF.Ceiling(screen.Height)));

    void PaintGraphic(Graphic g, in LayoutSpace space, in UiNode node)
    {
        if (!space.Visible) return;
        var local = space.Rect;
        if (g is Image { Material: { } mat } img && mat.GetInt("_StencilComp") == 6)
        {
            PaintCutout(img, space.ScreenBounds);
            return;
        }
        BeginLocal(space.ToScreen);
        var components = g.SceneObject.Components;
        EngineColor outline = default;
        float outlineWidth = 0f;
        for (int i = 0; node.HasEffects && i < components.Count; i++)
        {
            if (components[i] is not Shadow { Enabled: true } fx) continue;
            var color = fx.EffectColor;
            if (fx.UseGraphicAlpha) color.A *= g.DrawColor.A;
            var d = fx.EffectDistance;
            if (fx is Outline && g is Text)
            {
                // Drawn with the glyphs: as thick as the four shifted copies it stands for are across a stroke.
                outline = color;
                outlineWidth = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            }
            else if (fx is Outline && g is Image { Sprite: null } plain && !IsPie(plain))
                PaintImage(plain, local, Vector2.Zero, color, new Vector2(MathF.Abs(d.X), MathF.Abs(d.Y)));
            else if (fx is Outline)
            {
                PaintShape(g, local, new Vector2(d.X, d.Y), color);
                PaintShape(g, local, new Vector2(-d.X, d.Y), color);
                PaintShape(g, local, new Vector2(d.X, -d.Y), color);
                PaintShape(g, local, new Vector2(-d.X, -d.Y), color);
            }
            else PaintShape(g, local, d, color);
        }
        if (g is Text label) PaintText(label, local, Vector2.Zero, null, outline, outlineWidth);
        else PaintShape(g, local, Vector2.Zero, null);
        if (g is Text text && node.Field is { IsEditing: true } field && field.TextComponent == text)
            PaintCaret(text, local);
        EndLocal();
    }

    /// <summary>Places the element's quads: afterwards x is canvas units right of the pivot and y canvas units <em>down</em> from it.</summary>
    void BeginLocal(Matrix3x2 m)
    {
        var pivot = Vector2.Transform(Vector2.Zero, m);
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float angle = MathF.Atan2(m.M12, m.M11);
        _batch.Transform = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(-angle) * Matrix3x2.CreateTranslation(pivot.X, _screenHeight - pivot.Y);
    }

    void EndLocal() => _batch.Transform = Matrix3x2.Identity;

    /// <summary>Draws the graphic's shape shifted by <paramref name="offset"/> (canvas units, y up), in <paramref name="overrideColor"/> when given (effects).</summary>
    void PaintShape(Graphic g, Rect local, Vector2 offset, EngineColor? overrideColor)
    {
        switch (g)
        {
            case Image image:
                PaintImage(image, local, offset, overrideColor ?? image.DrawColor);
                break;
            case Text text:
                PaintText(text, local, offset, overrideColor);
                break;
        }
    }

    void PaintText(Text text, Rect local, Vector2 offset, EngineColor? overrideColor, EngineColor outline = default, float outlineWidth = 0f)
    {
        if (text.Chars.IsEmpty) return;
        var font = _fonts.Get(text.Font);
        var color = text.DrawColor;
        _layout.Set(text.Chars, color, text.RichText);
        float size = text.FontSize;
        float maxWidth = text.WordWrap ? local.Width : float.PositiveInfinity;
        var extent = _layout.Layout(font, size, maxWidth, text.LineSpacing);
        if (text.AutoSize)
        {
            for (int i = 0; i < 12 && size > text.MinFontSize && (extent.X > local.Width || extent.Y > local.Height); i++)
            {
                float fit = MathF.Min(local.Width / MathF.Max(extent.X, 1e-3f), local.Height / MathF.Max(extent.Y, 1e-3f));
                size = MathF.Max(text.MinFontSize, size * Math.Clamp(fit, 0.5f, 0.95f));
                extent = _layout.Layout(font, size, maxWidth, text.LineSpacing);
            }
        }
        var box = new Rect(local.X, -(local.Y + local.Height), local.Width, local.Height);
        _layout.Draw(_batch, font, size, text.LineSpacing, box, text.Alignment, new Vector2(offset.X, -offset.Y), overrideColor, 1f, outline, outlineWidth);
        _lastTextSize = size;
        _lastTextExtent = extent;
    }

    void PaintCaret(Text text, Rect local)
    {
        if (((int)(Engine.Time.UnscaledTime * 2f)) % 2 == 1) return;
        float width = text.Chars.IsEmpty ? 0f : _lastTextExtent.X;
        int col = (int)text.Alignment % 3;
        float x = local.X + col switch { 0 => width, 1 => (local.Width + width) * 0.5f, _ => local.Width };
        float h = _lastTextSize;
        float y = -(local.Y + local.Height * 0.5f) - h * 0.5f;
        Fill(new Raylib_cs.Rectangle(x + 2f, y, MathF.Max(2f, h * 0.08f), h), text.DrawColor.ToRaylib());
    }
}
