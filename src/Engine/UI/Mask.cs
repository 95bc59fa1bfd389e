namespace DashDerby.Engine.UI;

/// <summary>
/// Clips every graphic below its object to its rectangle (the axis-aligned screen rectangle
/// around it), for drawing and for pointer hits. A graphic on the same object is the mask's
/// shape and is drawn only with <see cref="ShowMaskGraphic"/>.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask clips.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Whether the mask clips now: enabled, live and on an active object.</summary>
    public bool IsActive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
}
