namespace DashDerby.Engine;

/// <summary>The layers an animator plays at once.</summary>
public enum AnimatorLayer
{
    /// <summary>The whole figure; always has a state once a controller is set.</summary>
    Base,
    /// <summary>
    /// Over the base layer, on the joints the rig marks as upper body only (slaps over running
    /// legs). Empty while none of its rules match: the base pose shows through.
    /// </summary>
    UpperBody,
}
