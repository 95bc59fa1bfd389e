using System.Globalization;
using System.Numerics;

namespace DashDerby.Engine;

/// <summary>An RGBA colour with float components in 0..1 (values outside are kept, not clamped).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red, green, blue and alpha components.</summary>
    public float R, G, B, A;

    /// <summary>Creates a colour; alpha defaults to opaque.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r; G = g; B = b; A = a;
    }

    /// <summary>Opaque white.</summary>
    public static Color White => new(1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0);
    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0, 0, 0, 0);
    /// <summary>Opaque red.</summary>
    public static Color Red => new(1, 0, 0);
    /// <summary>Opaque green.</summary>
    public static Color Green => new(0, 1, 0);
    /// <summary>Opaque blue.</summary>
    public static Color Blue => new(0, 0, 1);
    /// <summary>Opaque yellow.</summary>
    public static Color Yellow => new(1, 0.92f, 0.016f);
    /// <summary>Opaque grey (0.5).</summary>
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Builds a colour from 0..255 byte components.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Component-wise linear blend, <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>Component-wise linear blend without clamping.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>The same colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>The components as a vector (x = r … w = a).</summary>
    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Component-wise product.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>Scales every component.</summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);
    /// <summary>Component-wise sum.</summary>
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>Component-wise difference.</summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <inheritdoc/>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    /// <summary>Exact component equality.</summary>
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    /// <summary>Exact component inequality.</summary>
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>The stored text form: "RGBA(r, g, b, a)" with three decimals, invariant culture.</summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", R, G, B, A);
}
