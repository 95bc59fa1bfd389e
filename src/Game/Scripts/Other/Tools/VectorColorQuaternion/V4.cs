/*
 * Supplies Vector4 constants and helpers that return a changed copy, leaving the argument as it
 * was.
 */
using System.Numerics;

namespace DashDerby.Game;

// 4D float vector constants, component setters and component-wise arithmetic.
public static partial class V4
{
    public static readonly Vector4 O = Vector4.Zero;
    public static readonly Vector4 I = Vector4.One;
    /// <summary>
    /// Every finite value is greater than this and less than posInf, so the pair can seed a running
    /// maximum and minimum.
    /// </summary>
    public static readonly Vector4 negInf = new(float.NegativeInfinity);
    public static readonly Vector4 posInf = new(float.PositiveInfinity);

    public static Vector4 X(Vector4 v, float x) => new(x, v.Y, v.Z, v.W);
    public static Vector4 Y(Vector4 v, float y) => new(v.X, y, v.Z, v.W);
    public static Vector4 Z(Vector4 v, float z) => new(v.X, v.Y, z, v.W);
    public static Vector4 W(Vector4 v, float w) => new(v.X, v.Y, v.Z, w);
    /// <summary>
    /// In this and the setters below, the name lists the components replaced, in argument order,
    /// and the rest come from v. Xz of (1, 2, 3, 4) with 5 and 7 gives (5, 2, 7, 4).
    /// </summary>
    public static Vector4 Xy(Vector4 v, float x, float y) => new(x, y, v.Z, v.W);
    public static Vector4 Xz(Vector4 v, float x, float z) => new(x, v.Y, z, v.W);
    public static Vector4 Xw(Vector4 v, float x, float w) => new(x, v.Y, v.Z, w);
    public static Vector4 Yz(Vector4 v, float y, float z) => new(v.X, y, z, v.W);
    public static Vector4 Yw(Vector4 v, float y, float w) => new(v.X, y, v.Z, w);
    public static Vector4 Zw(Vector4 v, float z, float w) => new(v.X, v.Y, z, w);
    public static Vector4 Xyz(Vector4 v, float x, float y, float z) => new(x, y, z, v.W);
    public static Vector4 Xyw(Vector4 v, float x, float y, float w) => new(x, y, v.Z, w);
    public static Vector4 Xzw(Vector4 v, float x, float z, float w) => new(x, v.Y, z, w);
    public static Vector4 Yzw(Vector4 v, float y, float z, float w) => new(v.X, y, z, w);
    public static Vector4 Mul(Vector4 a, Vector4 b) => a * b;
    /// <summary>
    /// Floating-point division: a zero divisor gives an infinity, or NaN for 0 / 0, in that
    /// component only.
    /// </summary>
    public static Vector4 Div(Vector4 a, Vector4 b) => a / b;
}
