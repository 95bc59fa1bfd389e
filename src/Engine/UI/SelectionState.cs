namespace DashDerby.Engine.UI;

/// <summary>The pointer's relation to a selectable, which picks its tint.</summary>
public enum SelectionState
{
    /// <summary>Nothing going on.</summary>
    Normal = 0,
    /// <summary>The pointer is over it.</summary>
    Highlighted = 1,
    /// <summary>Held down by the pointer.</summary>
    Pressed = 2,
    /// <summary>It has the keyboard focus (a text field being edited).</summary>
    Selected = 3,
    /// <summary>Not interactable.</summary>
    Disabled = 4,
}
