namespace DashDerby.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, on top of the 3D picture, scaled from the reference resolution.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>At its object's position in the world, facing the camera (pop-ups, labels over racers); one canvas unit is one metre times the object's scale.</summary>
    WorldSpace = 1,
}
