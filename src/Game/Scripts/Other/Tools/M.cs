namespace DashDerby.Game;

// Scalar maths of the toolkit: constants, unit conversions and comparisons. Degrees unless a
// name starts with Rad. The other concerns live in the M.*.cs files beside this one.
public static partial class M
{
    public const float PI = 3.1415927f;
    public const float e = 2.7182817f;
    public const float Epsilon = float.Epsilon;
    public const float MaxVal = float.MaxValue;
    public const float MinVal = float.MinValue;
    public const float NaN = float.NaN;
    public const float NegInf = float.NegativeInfinity;
    public const float PosInf = float.PositiveInfinity;
    public const float GoldenRatio = 1.618034f;
    public const float Sqrt2 = 1.4142135f;
    public const float Sqrt3 = 1.7320508f;
    public const float Sqrt5 = 2.236068f;
    public const float Sqrt6 = 2.4494898f;
    public const float Sqrt7 = 2.6457512f;
    public const float Sqrt8 = 2.828427f;
    public const float DegRad = 0.017453292f;
    public const float RadDeg = 57.29578f;
    public const float KmMi = 0.6213712f;
    public const float MiKm = 1.609344f;
    public const float MFt = 3.28084f;
    public const float FtM = 0.3048f;
    public const float CmIn = 0.39370078f;
    public const float InCm = 2.54f;
    public const float KgLbs = 2.2046225f;
    public const float LbsKg = 0.45359236f;
    public const float LOz = 33.814022f;
    public const float OzL = 0.02957353f;

    public static float Ck(float f) => f + 273.15f;
    public static float Kc(float f) => f - 273.15f;
    public static float Cf(float f) => f * 9f / 5f + 32f;
    public static float Fc(float f) => (f - 32f) * 5f / 9f;
    public static float Kf(float f) => (f - 273.15f) * 9f / 5f + 32f;
    public static float Fk(float f) => (f - 32f) * 5f / 9f + 273.15f;

    public static bool IsZero(float f, float d) => MathF.Abs(f) <= d;
    public static bool Apx(float a, float b, float d) => MathF.Abs(a - b) <= d;

    // Relative tolerance for large values, a few denormals near zero.
    public static bool Apx(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    public static bool IsBet(float f, float a, float b) => MathF.Min(a, b) <= f && f <= MathF.Max(a, b);
    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int f) => System.Math.Abs(f);
    public static float Dis(float a, float b) => MathF.Abs(a - b);

    // A tie goes to b.
    public static float Near(float f, float a, float b) => MathF.Abs(f - a) < MathF.Abs(f - b) ? a : b;

    public static float Remap(float f, float a, float b, float a2, float b2) => (f - a) / (b - a) * (b2 - a2) + a2;

    public static float Move(float a, float b, float d)
    {
        if (d >= MathF.Abs(b - a)) return b;
        return a + (b - a >= 0f ? 1f : -1f) * d;
    }

    // Roots of a·x² + b·x + c; NaN marks a root that does not exist. A nearly vanishing a is
    // treated as the linear equation.
    public static System.Numerics.Vector2 QuadraticEquation(float a, float b, float c)
    {
        if (MathF.Abs(a) <= 0.001f)
            return MathF.Abs(b) <= 0.001f ? new(NaN, NaN) : new(-c / b, NaN);
        float d = b * b - 4f * a * c;
        if (d < 0f) return new(NaN, NaN);
        float sd = MathF.Sqrt(d);
        return new((sd - b) / (2f * a), (-b - sd) / (2f * a));
    }
}
