using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> is shown while on.</summary>
public class Toggle : Selectable
{
    bool _isOn;

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Raised when the state changes through a click or <see cref="IsOn"/>.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>The state.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            bool changed = value != _isOn;
            _isOn = value;
            if (Checkmark is not null) Checkmark.Enabled = value;
            if (changed) OnValueChanged?.Invoke(value);
        }
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(Vector2 screenPoint, bool inside)
    {
        if (inside) IsOn = !IsOn;
    }
}
