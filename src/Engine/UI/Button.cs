using System.Numerics;

namespace DashDerby.Engine.UI;

/// <summary>A push button: <see cref="OnClick"/> fires when a press that started on it is released over it.</summary>
public class Button : Selectable
{
    /// <summary>Raised on a click, right after input is sampled (before the frame's per-frame calls). Handlers are not carried over to copies of the object.</summary>
    public event Action? OnClick;

    /// <summary>Clicks the button as the pointer would: raises <see cref="OnClick"/> when the button is interactable now.</summary>
    public void Click()
    {
        if (IsInteractableNow) OnClick?.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(Vector2 screenPoint, bool inside)
    {
        if (inside) Click();
    }
}
