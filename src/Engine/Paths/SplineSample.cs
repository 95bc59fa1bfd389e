using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// One point of a <see cref="SplinePath"/>, in world space: where it is, which way the path runs
/// there, and how far along it lies. A default sample stands at the origin with no rotation
/// (identity), percent 0; designers may set one on a template.
/// </summary>
public struct SplineSample
{
    Quaternion _rotation;

    /// <summary>World position on the path's centre line, metres.</summary>
    public Vector3 Position { get; set; }

    /// <summary>
    /// World rotation: forward (+z) along the path toward percent 1, up as near world up as the
    /// slope allows. Reads as identity while never set (a zero quaternion would be no rotation at all).
    /// </summary>
    public Quaternion Rotation
    {
        readonly get => _rotation == default ? Quaternion.Identity : _rotation;
        set => _rotation = value;
    }

    /// <summary>Fraction of the path's length from its start, 0 at the first control point, 1 at the last.</summary>
    public double Percent { get; set; }

    /// <summary>Distance along the path from its start, metres (<see cref="Percent"/> × the path's length).</summary>
    public float Distance { get; set; }

    /// <summary>The path's direction here (world +z of <see cref="Rotation"/>).</summary>
    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The path's right side here (world +x of <see cref="Rotation"/>), level unless the path banks.</summary>
    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The path's up here (world +y of <see cref="Rotation"/>).</summary>
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <inheritdoc/>
    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Position} at {Percent:0.0000} ({Distance:0.00} m)");
}
