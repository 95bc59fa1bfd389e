using System.Numerics;

namespace DashDerby.Game;

// Angles in degrees. A "window" is the 360° span starting at a in the turning sense:
// clockwise (cw) gives [a, a + 360], counter-clockwise [a − 360, a].
public static class Ang
{
    public static float Rep(float f, float a, bool cw) => M.Rep(f, a, cw ? a + 360f : a - 360f);

    // Signed shortest turn from a to b, in (−180, 180].
    public static float Dis(float a, float b)
    {
        float w = b - a;
        float d = System.Math.Clamp(w - MathF.Floor(w / 360f) * 360f, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static bool IsNear(float a, float b, bool cw) => MathF.Abs(a - Rep(b, a, cw)) < 180f;

    // Strictly inside the shorter arc from a to b.
    public static bool IsBet(float f, float a, float b)
    {
        float d = Dis(a, b), x = Dis(a, f);
        return d >= 0f ? 0f < x && x < d : d < x && x < 0f;
    }

    public static bool IsBet(float f, float a, float b, bool cw)
    {
        float b2 = Rep(b, a, cw);
        bool inside = M.IsBet(Rep(f, a, cw), a, b2);
        return MathF.Abs(a - b2) < 180f ? inside : !inside;
    }

    // f held on the shorter arc between a and b: an angle outside the arc goes to the nearer end.
    public static float Clamp(float f, float a, float b)
    {
        float lo = a, hi = M.Rep(b, a, a + 360f);
        if (MathF.Abs(a - hi) >= 180f)
        {
            lo = b;
            hi = M.Rep(a, b, b + 360f);
        }
        float f2 = M.Rep(f, lo, lo + 360f);
        if (f2 <= hi) return f2;
        return f2 - hi <= lo + 360f - f2 ? hi : lo;
    }

    public static float Lerp(float a, float b, float t) => a + M.Clamp01(t) * Dis(a, b);

    public static float Lerp(float a, float b, float t, bool cw) => M.Lerp(a, Rep(b, a, cw), t);

    public static float Move(float a, float b, float d)
    {
        float delta = Dis(a, b);
        return -d < delta && delta < d ? b : M.Move(a, a + delta, d);
    }

    public static float Move(float a, float b, float d, bool cw) => M.Move(a, Rep(b, a, cw), d);

    // isCompass turns a mathematical angle (counter-clockwise from +x) into a heading
    // (clockwise from +z): 0 → 90, 90 → 0.
    public static float CompassOrReal(float ang, bool isCompass) =>
        isCompass ? M.Rep(540f - M.Rep(ang + 90f, 0f, 360f), 0f, 360f) : M.Rep(ang, 0f, 360f);

    // The direction from a to b seen from above.
    public static float LookDown(Vector3 a, Vector3 b, bool isCompass) => CompassOrReal(M.Atan2(b.Z - a.Z, b.X - a.X), isCompass);

    // The direction from a to b in the vertical x–y plane.
    public static float LookForward(Vector3 a, Vector3 b, bool isCompass) => CompassOrReal(M.Atan2(b.Y - a.Y, b.X - a.X), isCompass);

    public static Vector3 V3(float r, float ang) => new(r * M.Cos(ang), 0f, r * M.Sin(ang));
}
