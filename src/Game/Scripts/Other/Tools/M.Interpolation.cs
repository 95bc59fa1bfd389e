namespace DashDerby.Game;

// Interpolation curves. The forms starting with Unc leave t unclamped.
public static partial class M
{
    public static float Lerp(float a, float b, float t) => t < 0f ? a : t > 1f ? b : a + (b - a) * t;
    public static float UncLerp(float a, float b, float t) => a + (b - a) * t;

    public static float InvLerp(float a, float b, float t)
    {
        if (a < b)
        {
            if (t < a) return 0f;
            if (t > b) return 1f;
        }
        else
        {
            if (t < b) return 1f;
            if (t > a) return 0f;
        }
        return (t - a) / (b - a);
    }

    public static float InvUncLerp(float a, float b, float t) => (t - a) / (b - a);

    public static float SmoothStep(float a, float b, float t) => t < 0f ? a : t > 1f ? b : UncSmoothStep(a, b, t);
    public static float UncSmoothStep(float a, float b, float t) => a + (b - a) * t * t * (3f - 2f * t);

    // t is first held inside the interval a2..b2, whichever way round it is given.
    public static float SuperLerp(float a, float b, float a2, float b2, float t) =>
        UncSuperLerp(a, b, a2, b2, System.Math.Clamp(t, MathF.Min(a2, b2), MathF.Max(a2, b2)));

    public static float UncSuperLerp(float a, float b, float a2, float b2, float t) => a + (b - a) * (t - a2) / (b2 - a2);

    // A 1D Bézier curve with the array as control values (de Casteljau), held at the ends.
    public static float DegLerp(float t, params float[] arr)
    {
        if (arr is null || arr.Length == 0) return 0f;
        var v = (float[])arr.Clone();
        for (int n = v.Length; n > 1; n--)
            for (int k = 1; k < n; k++)
                v[k - 1] = Lerp(v[k - 1], v[k], t);
        return v[0];
    }

    public static float Sinerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * PI * 0.5f);
    public static float SinLerp(float a, float b, float t) => a + (b - a) * MathF.Sin(t * PI);

    // Eases in with a cosine: a at t = 0, b at t = 1.
    public static float Coserp(float a, float b, float t) => a + (b - a) * (1f - MathF.Cos(t * PI * 0.5f));

    // Overshoots b, then settles on it.
    public static float Berp(float a, float b, float t)
    {
        t = Clamp01(t);
        float w = (t + MathF.Pow(1f - t, 2.2f) * MathF.Sin(PI * t * (0.2f + 2.5f * t * t * t))) * (1f + 1.2f * (1f - t));
        return a + (b - a) * w;
    }

    public static float Bounce(float a, float b, float t) =>
        a + (b - a) * MathF.Abs(MathF.Sin(6.2831855f * (t + 1f) * (t + 1f)) * (1f - t));
}
