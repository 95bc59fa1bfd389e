namespace DashDerby.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    /// <summary>The nearest pixel: crisp, blocky.</summary>
    Point = 0,
    /// <summary>A blend of the four nearest pixels.</summary>
    Bilinear = 1,
}
