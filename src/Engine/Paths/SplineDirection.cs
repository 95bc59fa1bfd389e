namespace DashDerby.Engine;

/// <summary>Which way <see cref="SplinePath.Travel"/> moves along a path.</summary>
public enum SplineDirection
{
    /// <summary>Toward percent 1, the path's last control point.</summary>
    Forward,
    /// <summary>Toward percent 0, the path's first control point.</summary>
    Backward,
}
