namespace DashDerby.Engine.UI;

/// <summary>
/// The base of visible UI elements under a <see cref="Canvas"/>: a colour, whether pointer
/// presses can land on it, and an optional UI material (a cut-out image uses one whose integer
/// property "_StencilComp" is 6: it draws only outside the nearest mask). It needs a
/// <see cref="RectTransform"/> on its object; drawing happens in the renderer every frame.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Whether the element draws and can be hit.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The element's colour; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer press on the element stops at it (and at the selectable it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An optional material with stencil settings; null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>The tint of the selectable that drives this graphic (pressed, disabled …), multiplied with <see cref="Color"/> when drawn.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour as drawn this frame: <see cref="Color"/> × the state tint.</summary>
    public Color DrawColor => Color * StateTint;

    /// <summary>The layout rectangle on the same object, or null.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Whether the element draws now: enabled, live and on an active object.</summary>
    public bool IsActive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
}
