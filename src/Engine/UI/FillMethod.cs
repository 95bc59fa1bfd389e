namespace DashDerby.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal = 0,
    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical = 1,
    /// <summary>A pie around the centre, starting at the top, clockwise unless <see cref="Image.FillClockwise"/> is false.</summary>
    Radial360 = 4,
}
