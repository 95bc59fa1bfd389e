using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// An axis-aligned rectangle: a corner (<see cref="X"/>, <see cref="Y"/>) and a size. Which
/// corner depends on the space: UI layout and screen pixels put it at the bottom left (y up);
/// the overlay pass puts it at the top left (y down).
/// </summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>The corner with the smallest coordinates.</summary>
    public float X, Y;

    /// <summary>The extent along x and y (never negative for rectangles built by the engine).</summary>
    public float Width, Height;

    /// <summary>Creates a rectangle from a corner and a size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>Creates a rectangle from a corner and a size.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>The rectangle spanning two corners.</summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The corner with the smallest coordinates.</summary>
    public readonly Vector2 Min => new(X, Y);

    /// <summary>The corner with the largest coordinates.</summary>
    public readonly Vector2 Max => new(X + Width, Y + Height);

    /// <summary>The size as a vector.</summary>
    public readonly Vector2 Size => new(Width, Height);

    /// <summary>The middle point.</summary>
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Whether the point lies inside or on the border.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The overlap of two rectangles (zero size when they do not meet).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return MinMax(min, max);
    }

    /// <inheritdoc/>
    public readonly bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    /// <summary>Exact equality.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <inheritdoc/>
    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
