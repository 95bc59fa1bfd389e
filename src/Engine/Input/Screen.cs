namespace DashDerby.Engine;

/// <summary>The size of the drawing surface in pixels. Headless hosts keep the portrait default.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; internal set; } = 540;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; internal set; } = 960;

    /// <summary>Sets the size (the window host calls this on every resize).</summary>
    public static void SetSize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }
}
