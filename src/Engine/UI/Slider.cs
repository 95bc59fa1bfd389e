using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or
/// dragging along the slider's rectangle from left to right. <see cref="FillRect"/> is
/// stretched from the left up to the value and <see cref="HandleRect"/> is anchored at it.
/// </summary>
public class Slider : Selectable
{
    float _value;

    /// <summary>Creates a slider; it does not shrink while held, so the knob stays under the pointer.</summary>
    public Slider() => PressedScale = 1f;

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The bar that shows the value (its anchors are set).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob (its anchors are set).</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Raised when the value changes through the pointer or <see cref="Value"/>.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The value, clamped (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            bool changed = v != _value;
            _value = v;
            UpdateVisuals();
            if (changed) OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc/>
    protected internal override void Start() => UpdateVisuals();

    /// <inheritdoc/>
    protected internal override void OnPointerDown(Vector2 screenPoint) => SetFromPointer(screenPoint);

    /// <inheritdoc/>
    protected internal override void OnDrag(Vector2 screenPoint) => SetFromPointer(screenPoint);

    void SetFromPointer(Vector2 screenPoint)
    {
        var rt = RectTransform;
        if (rt is null || !rt.TryGetLocalToScreen(out var m) || !Matrix3x2.Invert(m, out var inv)) return;
        var local = Vector2.Transform(screenPoint, inv);
        var r = rt.Rect;
        NormalizedValue = r.Width <= 0 ? 0f : (local.X - r.X) / r.Width;
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
