using System.Numerics;

namespace DashDerby.Engine;

/// <summary>A 3D vector of 32-bit integers.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    /// <summary>Components.</summary>
    public int X, Y, Z;

    /// <summary>Creates the vector (x, y, z).</summary>
    public Vector3Int(int x, int y, int z)
    {
        X = x; Y = y; Z = z;
    }

    /// <summary>(0, 0, 0).</summary>
    public static Vector3Int Zero => default;
    /// <summary>(1, 1, 1).</summary>
    public static Vector3Int One => new(1, 1, 1);

    /// <summary>The vector as floats.</summary>
    public readonly Vector3 ToVector3() => new(X, Y, Z);

    /// <summary>Component-wise sum.</summary>
    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    /// <summary>Component-wise difference.</summary>
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    /// <summary>Scales every component.</summary>
    public static Vector3Int operator *(Vector3Int a, int f) => new(a.X * f, a.Y * f, a.Z * f);
    /// <summary>Component equality.</summary>
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);
    /// <summary>Component inequality.</summary>
    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);

    /// <inheritdoc/>
    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3Int v && Equals(v);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    /// <summary>"(x, y, z)".</summary>
    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
