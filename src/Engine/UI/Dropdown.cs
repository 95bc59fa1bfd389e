using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// A choice from a list: a click opens the list of <see cref="Options"/> below the control
/// (one row of the control's height per option, drawn on top of everything), a click on a row
/// picks it, a click elsewhere closes the list. <see cref="CaptionText"/> shows the chosen option.
/// </summary>
public class Dropdown : Selectable
{
    int _value;

    /// <summary>The option texts, in order.</summary>
    public List<string> Options { get; set; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Whether the option list is open.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>Raised when the chosen index changes through a click or <see cref="Value"/>.</summary>
    public event Action<int>? OnValueChanged;

    /// <summary>The chosen index, clamped to the options (0 without options).</summary>
    public int Value
    {
        get => _value;
        set
        {
            int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            bool changed = v != _value;
            _value = v;
            RefreshCaption();
            if (changed) OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>Refreshes the caption after <see cref="Options"/> changed.</summary>
    public void RefreshCaption()
    {
        if (CaptionText is not null) CaptionText.Value = _value < Options.Count ? Options[_value] : "";
    }

    /// <summary>The screen rectangle (pixels, origin bottom left) of option row <paramref name="index"/> of the open list.</summary>
    public Rect GetOptionScreenRect(int index)
    {
        var r = RectTransform?.ScreenRect ?? default;
        return new Rect(r.X, r.Y - r.Height * (index + 1), r.Width, r.Height);
    }

    /// <summary>The option row under a screen point, or −1.</summary>
    public int OptionAt(Vector2 screenPoint)
    {
        if (!IsExpanded) return -1;
        for (int i = 0; i < Options.Count; i++)
            if (GetOptionScreenRect(i).Contains(screenPoint)) return i;
        return -1;
    }

    /// <inheritdoc/>
    protected internal override bool TakesFocus => true;

    /// <inheritdoc/>
    protected internal override void Start() => RefreshCaption();

    /// <inheritdoc/>
    protected internal override void OnPointerUp(Vector2 screenPoint, bool inside)
    {
        int option = OptionAt(screenPoint);
        if (option >= 0)
        {
            Value = option;
            IsExpanded = false;
        }
        else if (inside) IsExpanded = !IsExpanded;
    }

    /// <inheritdoc/>
    protected internal override void OnDeselect() => IsExpanded = false;
}
