/*
 * Degree forms multiply the angle by DegRad before calling MathF, inverse forms multiply the
 * result by RadDeg, and the Rad forms pass values straight through; the reciprocal functions
 * divide 1 by, or invert, the basic ones.
 */
namespace DashDerby.Game;

// Trigonometry in degrees, and the same thirteen functions in radians under the Rad prefix.
public static partial class M
{
    public static float Sin(float f) => MathF.Sin(f * DegRad);
    public static float Cos(float f) => MathF.Cos(f * DegRad);
    public static float Tan(float f) => MathF.Tan(f * DegRad);
    public static float Csc(float f) => 1f / Sin(f);
    /// <summary>
    /// 90° has no exact float in radians, so Cos(90) is tiny but not 0 and this gives a huge finite
    /// value, not infinity.
    /// </summary>
    public static float Sec(float f) => 1f / Cos(f);
    public static float Cot(float f) => 1f / Tan(f);
    public static float Asin(float f) => MathF.Asin(f) * RadDeg;
    public static float Acos(float f) => MathF.Acos(f) * RadDeg;
    public static float Atan(float f) => MathF.Atan(f) * RadDeg;
    /// <summary>
    /// An f strictly between −1 and 1 gives NaN: 0.5 becomes Asin(2).
    /// </summary>
    public static float Acsc(float f) => MathF.Asin(1f / f) * RadDeg;
    public static float Asec(float f) => MathF.Acos(1f / f) * RadDeg;
    /// <summary>
    /// Results lie in −90..90 with the sign of f, so −1 gives −45, not 135.
    /// </summary>
    public static float Acot(float f) => MathF.Atan(1f / f) * RadDeg;
    /// <summary>
    /// The signs of both arguments pick the quadrant: y = 1, x = −1 gives 135.
    /// </summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x) * RadDeg;

    public static float RadSin(float f) => MathF.Sin(f);
    public static float RadCos(float f) => MathF.Cos(f);
    public static float RadTan(float f) => MathF.Tan(f);
    public static float RadCsc(float f) => 1f / MathF.Sin(f);
    public static float RadSec(float f) => 1f / MathF.Cos(f);
    public static float RadCot(float f) => 1f / MathF.Tan(f);
    public static float RadAsin(float f) => MathF.Asin(f);
    public static float RadAcos(float f) => MathF.Acos(f);
    public static float RadAtan(float f) => MathF.Atan(f);
    public static float RadAcsc(float f) => MathF.Asin(1f / f);
    public static float RadAsec(float f) => MathF.Acos(1f / f);
    /// <summary>
    /// Jumps from −π/2 to π/2 as f crosses 0.
    /// </summary>
    public static float RadAcot(float f) => MathF.Atan(1f / f);
    public static float RadAtan2(float y, float x) => MathF.Atan2(y, x);
}
