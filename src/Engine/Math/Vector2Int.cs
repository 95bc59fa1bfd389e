using System.Numerics;

namespace DashDerby.Engine;

/// <summary>A 2D vector of 32-bit integers (grid cells, pixel sizes).</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    /// <summary>Components.</summary>
    public int X, Y;

    /// <summary>Creates the vector (x, y).</summary>
    public Vector2Int(int x, int y)
    {
        X = x; Y = y;
    }

    /// <summary>(0, 0).</summary>
    public static Vector2Int Zero => default;
    /// <summary>(1, 1).</summary>
    public static Vector2Int One => new(1, 1);

    /// <summary>The vector as floats.</summary>
    public readonly Vector2 ToVector2() => new(X, Y);

    /// <summary>Component-wise sum.</summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    /// <summary>Component-wise difference.</summary>
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    /// <summary>Scales both components.</summary>
    public static Vector2Int operator *(Vector2Int a, int f) => new(a.X * f, a.Y * f);
    /// <summary>Component equality.</summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);
    /// <summary>Component inequality.</summary>
    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <inheritdoc/>
    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2Int v && Equals(v);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    /// <summary>"(x, y)".</summary>
    public override readonly string ToString() => $"({X}, {Y})";
}
