using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// The base of UI controls that take the pointer: buttons, text fields, sliders, toggles and
/// dropdowns. A press whose topmost hit graphic belongs to an interactable selectable goes to it
/// and is hidden from the game (<see cref="Input.PointerCapture"/>). The UI system calls the
/// pointer hooks right after input is sampled, before the creation calls of the frame; its
/// <see cref="TargetGraphic"/> is tinted by state and shrinks slightly while pressed.
/// </summary>
public abstract class Selectable : Behaviour
{
    bool _interactable = true;

    /// <summary>Whether the control reacts; a control that does not is tinted <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshVisual(); }
    }

    /// <summary>The graphic that shows the state; by default the first graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over it.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while held.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while focused.</summary>
    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the control while held (press feedback); 1 switches it off.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The current state.</summary>
    public SelectionState State { get; private set; }

    /// <summary>Whether the control can take a press now: interactable, enabled and active.</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled;

    /// <summary>The layout rectangle on the same object.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    internal bool IsPressed, IsHovered, IsFocused;

    /// <summary>Every selectable in the loaded scenes, templates left out.</summary>
    internal static readonly List<Selectable> All = new();

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) All.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => All.Remove(this);

    /// <inheritdoc/>
    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>The pointer went down on this control (screen pixels, origin bottom left).</summary>
    protected internal virtual void OnPointerDown(Vector2 screenPoint) { }

    /// <summary>The pointer moved while held after going down on this control.</summary>
    protected internal virtual void OnDrag(Vector2 screenPoint) { }

    /// <summary>The pointer was released after going down on this control; <paramref name="inside"/> tells whether it is still over it.</summary>
    protected internal virtual void OnPointerUp(Vector2 screenPoint, bool inside) { }

    /// <summary>The control got the keyboard focus.</summary>
    protected internal virtual void OnSelect() { }

    /// <summary>The control lost the keyboard focus.</summary>
    protected internal virtual void OnDeselect() { }

    /// <summary>Characters typed this frame while focused ('\b' erases, '\n' confirms, '\u001b' cancels).</summary>
    protected internal virtual void OnTyped(IReadOnlyList<char> typed) { }

    /// <summary>Whether a press on the control gives it the keyboard focus.</summary>
    protected internal virtual bool TakesFocus => false;

    internal void RefreshVisual()
    {
        State = !_interactable ? SelectionState.Disabled
            : IsPressed && IsHovered ? SelectionState.Pressed
            : IsFocused ? SelectionState.Selected
            : IsHovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        var tint = State switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Selected => SelectedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
        var graphic = TargetGraphic ?? GetComponent<Graphic>();
        if (graphic is not null) graphic.StateTint = tint;
        if (RectTransform is { } rt) rt.FeedbackScale = State == SelectionState.Pressed ? PressedScale : 1f;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        IsPressed = IsHovered = false;
        RefreshVisual();
    }
}
