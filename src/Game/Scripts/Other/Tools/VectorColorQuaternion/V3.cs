/*
 * Supplies named directions and bounds for Vector3 and the everyday operations on them. Results
 * come back as new values, except in LisMinMax, which writes to the caller's min and max. Most
 * work is done per component, partly through the scalar helpers in M, so ranges and boxes here are
 * aligned to the axes.
 */
using System.Numerics;

namespace DashDerby.Game;

// 3D float vector constants, component setters and component-wise arithmetic. Geometry is in
// V3.Geometry.cs.
public static partial class V3
{
    public static readonly Vector3 l = new(-1f, 0f, 0f);
    public static readonly Vector3 r = new(1f, 0f, 0f);
    public static readonly Vector3 d = new(0f, -1f, 0f);
    public static readonly Vector3 u = new(0f, 1f, 0f);
    public static readonly Vector3 b = new(0f, 0f, -1f);
    public static readonly Vector3 f = new(0f, 0f, 1f);
    public static readonly Vector3 O = Vector3.Zero;
    public static readonly Vector3 I = Vector3.One;
    public static readonly Vector3 negInf = new(float.NegativeInfinity);
    public static readonly Vector3 posInf = new(float.PositiveInfinity);

    public static Vector3 X(Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 Y(Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 Z(Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector3 Xy(Vector3 v, float x, float y) => new(x, y, v.Z);
    public static Vector3 Xz(Vector3 v, float x, float z) => new(x, v.Y, z);
    public static Vector3 Yz(Vector3 v, float y, float z) => new(v.X, y, z);
    public static Vector3 Mul(Vector3 a, Vector3 b) => a * b;
    /// <summary>
    /// A zero divisor gives an infinity or NaN in that component instead of throwing.
    /// </summary>
    public static Vector3 Div(Vector3 a, Vector3 b) => a / b;

    // (0, 0, 0) for no vectors, the vector itself for one, else the product from (1, 1, 1).
    public static Vector3 Mul(params Vector3[] arr)
    {
        // No input gives zero, not the neutral (1, 1, 1), so a caller that scales by the result
        // gets zero.
        if (arr is null || arr.Length == 0) return Vector3.Zero;
        var p = Vector3.One;
        foreach (var v in arr) p *= v;
        return p;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => Vector3.Min(a, b);
    public static Vector3 Max(Vector3 a, Vector3 b) => Vector3.Max(a, b);

    /// <summary>
    /// True only when all three components pass, so this tests a box with corners a and b.
    /// </summary>
    public static bool IsBet(Vector3 v, Vector3 a, Vector3 b) => M.IsBet(v.X, a.X, b.X) && M.IsBet(v.Y, a.Y, b.Y) && M.IsBet(v.Z, a.Z, b.Z);

    // a is the lower corner and b the upper.
    public static Vector3 Clamp(Vector3 v, Vector3 a, Vector3 b) =>
        new(v.X < a.X ? a.X : MathF.Min(v.X, b.X), v.Y < a.Y ? a.Y : MathF.Min(v.Y, b.Y), v.Z < a.Z ? a.Z : MathF.Min(v.Z, b.Z));

    public static Vector3 Cross(Vector3 a, Vector3 b) => Vector3.Cross(a, b);
    public static float Dot(Vector3 lhs, Vector3 rhs) => Vector3.Dot(lhs, rhs);
    public static float Mag(Vector3 v) => v.Length();
    public static float Dis(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    /// <summary>
    /// With t held in [0, 1] the result stays between a and b; UnLerp runs past them, so t = 1.5
    /// from 0 to 10 gives 15.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * M.Clamp01(t);
    public static Vector3 UnLerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Splits the vectors into one array per axis, since M.DegLerp works on single floats, and
    /// evaluates each axis separately at the same t. Every call with input allocates three arrays.
    /// </summary>
    public static Vector3 DegLerp(float t, params Vector3[] arr)
    {
        if (arr is null || arr.Length == 0) return Vector3.Zero;
        var xs = new float[arr.Length];
        var ys = new float[arr.Length];
        var zs = new float[arr.Length];
        for (int i = 0; i < arr.Length; i++)
        {
            xs[i] = arr[i].X;
            ys[i] = arr[i].Y;
            zs[i] = arr[i].Z;
        }
        return new Vector3(M.DegLerp(t, xs), M.DegLerp(t, ys), M.DegLerp(t, zs));
    }

    // Sets min and max to the component-wise bounds of a non-empty list; an empty list leaves both.
    public static void LisMinMax(List<Vector3> lis, ref Vector3 min, ref Vector3 max)
    {
        // Without this return an empty list would leave the infinite seeds in min and max.
        if (lis.Count == 0) return;
        // The seeds discard what the caller passed in, and the first finite vector replaces both.
        // (1, 5, 0) and (3, 2, 0) give min (1, 2, 0) and max (3, 5, 0), corners that need not be
        // in the list.
        min = posInf;
        max = negInf;
        foreach (var v in lis)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
    }
}
