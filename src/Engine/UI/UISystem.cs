using System.Numerics;
using DashDerby.Engine.Hosting;

namespace DashDerby.Engine.UI;

/// <summary>
/// Pointer hits, press feedback and keyboard focus for every canvas. It runs right after input
/// is sampled (<see cref="IFrameSystem.BeginFrame"/>): the topmost graphic under the pointer
/// that accepts hits decides which <see cref="Selectable"/> the pointer is over; a press there
/// is taken from the game through <see cref="Input.PointerCapture"/>, its release over the same
/// control clicks it, and typed text goes to the focused control.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<NodeParts> _line = new();
    Selectable? _pressed, _hovered, _focused, _hit;
    // A text field held the keyboard when this frame's input was sampled. The keys stay taken for
    // the whole frame even when typing ended the edit, so the Enter that closes a field does not
    // also press the screen's main button.
    bool _fieldHadKeys;

    /// <summary>The system of the running host, or null before a host started.</summary>
    public static UISystem? Current { get; private set; }

    /// <summary>Creates the system and lets it take pointer presses.</summary>
    public UISystem()
    {
        Current = this;
        Input.PointerCapture = SelectableAt;
        Input.KeyboardCapture = () => _fieldHadKeys || FieldHasKeys;
    }

    bool FieldHasKeys => _focused.IsAlive() && _focused is InputField;

    /// <summary>The control that has the keyboard focus.</summary>
    public Selectable? Focused => _focused.IsAlive() ? _focused : null;

    /// <summary>The control under the pointer at the last sample.</summary>
    public Selectable? Hovered => _hovered.IsAlive() ? _hovered : null;

    /// <summary>Gives <paramref name="selectable"/> the keyboard focus (null removes it); the previous holder hears its deselect call.</summary>
    public void SetFocus(Selectable? selectable)
    {
        if (selectable == _focused) return;
        var old = _focused;
        _focused = selectable;
        if (old.IsAlive())
        {
            old!.IsFocused = false;
            old.OnDeselect();
            old.RefreshVisual();
        }
        if (selectable is not null)
        {
            selectable.IsFocused = true;
            selectable.OnSelect();
            selectable.RefreshVisual();
        }
    }

    /// <inheritdoc/>
    public void BeginFrame()
    {
        var now = Input.Raw;
        var before = Input.RawPrevious;
        var p = now.Pointer;
        _fieldHadKeys = FieldHasKeys;
        if (_focused is not null && !_focused.IsInteractableNow) SetFocus(null);
        var hit = SelectableAt(p) ? _hit : null;
        SetHovered(hit);

        if (now.Button0 && !before.Button0)
        {
            var target = hit is not null && hit.IsInteractableNow ? hit : null;
            SetFocus(target is not null && target.TakesFocus ? target : null);
            _pressed = target;
            if (target is not null)
            {
                target.IsPressed = true;
                target.OnPointerDown(p);
                target.RefreshVisual();
            }
        }
        else if (now.Button0 && _pressed.IsAlive())
        {
            _pressed!.OnDrag(p);
        }

        if (!now.Button0 && before.Button0 && _pressed is not null)
        {
            var released = _pressed;
            _pressed = null;
            released.IsPressed = false;
            if (released.IsAlive() && released.IsInteractableNow) released.OnPointerUp(p, hit == released);
            released.RefreshVisual();
        }

        if (_focused is not null && Input.TypedText.Count > 0) _focused.OnTyped(Input.TypedText);
    }

    /// <inheritdoc/>
    public void Shutdown()
    {
        if (Current != this) return;
        Current = null;
        Input.PointerCapture = null;
    }

    /// <summary>Whether an active selectable is under the screen point (pixels, origin bottom left); remembers it for the caller.</summary>
    bool SelectableAt(Vector2 screenPoint)
    {
        _hit = FindSelectable(screenPoint);
        return _hit is not null;
    }

    /// <summary>The active selectable that a press at the screen point would reach, or null. An open dropdown list is on top of everything.</summary>
    public Selectable? FindSelectable(Vector2 screenPoint)
    {
        if (_focused is Dropdown d && d.IsExpanded && d.IsActiveAndEnabled && d.OptionAt(screenPoint) >= 0) return d;
        if (!AnySelectableUnder(screenPoint)) return null;
        var g = Raycast(screenPoint);
        if (g is null) return null;
        var s = g.SceneObject.GetComponentInParent<Selectable>();
        return s is not null && s.IsActiveAndEnabled ? s : null;
    }

    /// <summary>The topmost graphic under the screen point that accepts hits (masks clip), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        CanvasOrder.CollectRoots(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var g = HitNode(canvas.Transform, RectTransform.CanvasSpace(canvas), true, screenPoint);
            if (g is not null) return g;
        }
        return null;
    }

    // Finding the topmost graphic lays out every node of every canvas, and most screens (the
    // race's HUD above all) hold one control or none. So the walk runs only when the point lies
    // on some active control's own graphics, laid out from its root canvas down its own line.
    // Whatever covers or clips a control is left to the walk, which has the last word.
    bool AnySelectableUnder(Vector2 p)
    {
        var all = Selectable.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled && HitsUnder(all[i].Transform, p)) return true;
        return false;
    }

    /// <summary>Whether a graphic in the subtree of <paramref name="t"/> takes a hit at the point, laid out as the walk from its root canvas lays it out.</summary>
    bool HitsUnder(Transform t, Vector2 p)
    {
        // The line from t up to the topmost canvas above it, each node's parts picked out once.
        _line.Clear();
        int rootAt = -1;
        for (var a = t; a is not null; a = a.Parent)
        {
            var parts = PartsOf(a.SceneObject);
            _line.Add(parts);
            if (parts.Canvas is not null) rootAt = _line.Count - 1;
        }
        if (rootAt < 0) return false; // on no canvas: nothing draws it, nothing hits it
        var space = RectTransform.CanvasSpace(_line[rootAt].Canvas!);
        for (int i = rootAt - 1; i >= 1; i--)
            space = LayoutSpace.Of(_line[i].Rect, _line[i].Canvas, space, false);
        return HitNode(t, space, rootAt == 0, p) is not null;
    }

    readonly record struct NodeParts(Canvas? Canvas, Mask? Mask, RectTransform? Rect, Graphic? Graphic);

    // Every canvas node is tested every frame, so its parts are picked out in one pass over its
    // components rather than one search per kind (the kinds are unrelated types, so each
    // component is at most one of them and the first of each kind wins, as a search would).
    static NodeParts PartsOf(SceneObject obj)
    {
        Canvas? canvas = null;
        Mask? mask = null;
        RectTransform? rect = null;
        Graphic? graphic = null;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas found: canvas ??= found; break;
                case Mask found: mask ??= found; break;
                case RectTransform found: rect ??= found; break;
                case Graphic found: graphic ??= found; break;
            }
        }
        return new NodeParts(canvas, mask, rect, graphic);
    }

    // Each node's layout space is handed to its children (see RectTransform.Space), so no
    // element is laid out again for every element below it.
    static Graphic? HitNode(Transform t, in LayoutSpace parent, bool root, Vector2 p)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        var (canvas, mask, rect, graphic) = PartsOf(obj);
        if (canvas is { Enabled: false }) return null;
        var space = LayoutSpace.Of(rect, canvas, parent, root);
        if (mask is not null && mask.IsActive && rect is not null && !space.ScreenBounds.Contains(p)) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitNode(t.GetChild(i), space, false, p);
            if (hit is not null) return hit;
        }
        if (graphic is not null && graphic.IsActive && graphic.RaycastTarget && rect is not null && space.Contains(p)) return graphic;
        return null;
    }

    void SetHovered(Selectable? s)
    {
        if (s == _hovered) return;
        var old = _hovered;
        _hovered = s;
        if (old.IsAlive())
        {
            old!.IsHovered = false;
            old.RefreshVisual();
        }
        if (s is not null)
        {
            s.IsHovered = true;
            s.RefreshVisual();
        }
    }
}
