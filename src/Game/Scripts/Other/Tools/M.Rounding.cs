namespace DashDerby.Game;

// Wrapping, rounding, minimum, maximum and clamping.
public static partial class M
{
    static float Repeat(float x, float m) => System.Math.Clamp(x - MathF.Floor(x / m) * m, 0f, m);

    // Into [0, n] for n ≥ 0 and into [n, 0] for negative n.
    public static float Rep(float f, float n) => n >= 0f ? Repeat(f, n) : -Repeat(-f, -n);

    public static float Rep(float f, float a, float b) => Rep(f - a, b - a) + a;

    // Wraps an index both ways: −1 → n − 1, n → 0. Positive counts wrap in integers so that
    // large indexes stay exact.
    public static int RepIdx(int idx, int n) => n > 0 ? (idx % n + n) % n : (int)Rep(idx, n);

    public static float PingPong(float f, float n) => n >= 0f ? n - MathF.Abs(Repeat(f, 2f * n) - n) : -PingPong(-f, -n);

    public static float PingPong(float f, float a, float b) => PingPong(f - a, b - a) + a;

    // Exact halves go to the even neighbour: 0.5 → 0, 1.5 → 2, −2.5 → −2.
    public static float Round(float x) => MathF.Round(x, MidpointRounding.ToEven);
    public static int RoundInt(float f) => (int)System.Math.Round((double)f, MidpointRounding.ToEven);

    public static float Floor(float x) => MathF.Floor(x);
    public static int FloorInt(float f) => (int)MathF.Floor(f);
    public static float Ceil(float x) => MathF.Ceiling(x);
    public static int CeilInt(float f) => (int)MathF.Ceiling(f);
    public static float Truncate(float x) => x >= 0f ? MathF.Floor(x) : MathF.Ceiling(x);
    public static int TruncateInt(float x) => (int)Truncate(x);

    // Rounds away from zero; not a sign function: Sgn(0.2) = 1, Sgn(−0.2) = −1.
    public static float Sgn(float x) => x >= 0f ? MathF.Ceiling(x) : MathF.Floor(x);
    public static int SgnInt(float x) => (int)Sgn(x);

    // Snap to the grid of step b shifted by c.
    public static float BaseRound(float x, float b, float c) => Round((x - c) / b) * b + c;
    public static float BaseFloor(float x, float b, float c) => MathF.Floor((x - c) / b) * b + c;
    public static float BaseCeil(float x, float b, float c) => MathF.Ceiling((x - c) / b) * b + c;

    public static int Min(int a, int b) => a < b ? a : b;
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;

    // An empty (or missing) array gives 0.
    public static int Min(params int[] vals)
    {
        if (vals is null || vals.Length == 0) return 0;
        int r = vals[0];
        for (int i = 1; i < vals.Length; i++) if (vals[i] < r) r = vals[i];
        return r;
    }

    public static float Min(params float[] vals)
    {
        if (vals is null || vals.Length == 0) return 0f;
        float r = vals[0];
        for (int i = 1; i < vals.Length; i++) if (vals[i] < r) r = vals[i];
        return r;
    }

    public static int Max(params int[] arr)
    {
        if (arr is null || arr.Length == 0) return 0;
        int r = arr[0];
        for (int i = 1; i < arr.Length; i++) if (arr[i] > r) r = arr[i];
        return r;
    }

    public static float Max(params float[] arr)
    {
        if (arr is null || arr.Length == 0) return 0f;
        float r = arr[0];
        for (int i = 1; i < arr.Length; i++) if (arr[i] > r) r = arr[i];
        return r;
    }

    // The lower bound is tested first, so with a > b the result is a below a and b otherwise.
    public static int Clamp(int f, int a, int b) => f < a ? a : f > b ? b : f;
    public static float Clamp(float f, float a, float b) => f < a ? a : f > b ? b : f;
    public static int Clamp(int f) => Clamp(f, -1, 1);
    public static float Clamp(float f) => Clamp(f, -1f, 1f);
    public static int ClampN(int f, int n) => Clamp(f, 0, n);
    public static float ClampN(float f, float n) => Clamp(f, 0f, n);
    public static int Clamp01(int f) => Clamp(f, 0, 1);
    public static float Clamp01(float f) => Clamp(f, 0f, 1f);
    public static int ClampIdx(int idx, int n) => idx < 0 ? 0 : idx > n - 1 ? n - 1 : idx;
}
