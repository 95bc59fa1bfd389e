using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Random values, every one drawn from the engine's seedable generator so a seeded run repeats.
// Float ranges include both ends, integer ranges exclude the upper end, u lies in [0, 1].
public static class Rnd
{
    public static float Val => RandomSource.Value;
    public static int ValI => RandomSource.Range(0, 2);
    public static float Val1 => RandomSource.Range(-1f, 1f);
    public static int Val1I => RandomSource.Range(-1, 2);
    public static int Sign => Val < 0.5f ? -1 : 1;
    public static bool Bool => Val < 0.5f;
    public static float Ang => Val * 360f;

    public static float N(float n) => Val * n;
    public static bool P(float p) => Val < p;
    public static float Rng(float a, float b) => RandomSource.Range(a, b);
    public static int Rng(int a, int b) => RandomSource.Range(a, b);
    public static int RngIn(int a, int b) => RandomSource.Range(a, b + 1);
    public static int Idx(int n) => RandomSource.Range(0, n);

    // Any index in [0, n) but the excluded one (i, or the last index when i is negative).
    // One draw over the n − 1 others, so it never retries.
    public static int Idx(int n, int i)
    {
        if (n < 2) return 0;
        int excluded = i >= 0 ? i : n - 1;
        if (excluded >= n) return Idx(n);
        int r = RandomSource.Range(0, n - 1);
        return r >= excluded ? r + 1 : r;
    }

    public static float Select(float a, float b) => Val < 0.5f ? a : b;
    public static float Select(float p, float a, float b) => Val < p ? a : b;

    public static Vector3 Pos(Vector3 a, Vector3 b) => new(Rng(a.X, b.X), Rng(a.Y, b.Y), Rng(a.Z, b.Z));

    public static Color Col
    {
        get
        {
            float r = Val, g = Val, b = Val;
            return new Color(r, g, b, 1f);
        }
    }

    public static Color ColA => ColHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColHSV(float hMin, float hMax) => ColHSV(hMin, hMax, 0f, 1f, 0f, 1f, 1f, 1f);
    public static Color ColHSV(float hMin, float hMax, float sMin, float sMax) => ColHSV(hMin, hMax, sMin, sMax, 0f, 1f, 1f, 1f);
    public static Color ColHSV(float hMin, float hMax, float sMin, float sMax, float vMin, float vMax) =>
        ColHSV(hMin, hMax, sMin, sMax, vMin, vMax, 1f, 1f);

    public static Color ColHSV(float hMin, float hMax, float sMin, float sMax, float vMin, float vMax, float aMin, float aMax)
    {
        float h = M.UncLerp(hMin, hMax, Val);
        float s = M.UncLerp(sMin, sMax, Val);
        float v = M.UncLerp(vMin, vMax, Val);
        var c = global::DashDerby.Game.Col.HsvRgb(h, s, v, true);
        c.A = M.UncLerp(aMin, aMax, Val);
        return c;
    }

    public static Quaternion Rot => RandomSource.Rotation;
    public static Quaternion RotUniform => RandomSource.Rotation;
    public static Vector3 OnUnitSphere => RandomSource.OnUnitSphere;
    public static Vector3 InUnitSphere => RandomSource.InsideUnitSphere;
    public static Vector2 InUnitCircle => RandomSource.InsideUnitCircle;

    public static Vector2 OnUnitCircle
    {
        get
        {
            var v = InUnitCircle;
            float l = v.Length();
            return l > 0.00001f ? v / l : Vector2.Zero;
        }
    }

    public static T Enum<T>() where T : struct, System.Enum
    {
        var values = System.Enum.GetValues<T>();
        return values[Idx(values.Length)];
    }

    // An empty list gives the default value.
    public static T? List<T>(List<T> lis) => lis.Count == 0 ? default : lis[Idx(lis.Count)];

    // n picks. From a list of at least n entries the picks are distinct values in draw order;
    // when the list holds fewer distinct values than n, the result stops with all of them.
    // Drawing among the entries not yet taken gives each value the same chance as drawing
    // from the whole list and rejecting repeats, but always ends. From a shorter list the n
    // picks may repeat; an empty list or n ≤ 0 gives an empty result.
    public static List<T> List<T>(List<T> lis, int n)
    {
        var result = new List<T>();
        if (n <= 0 || lis.Count == 0) return result;
        if (lis.Count < n)
        {
            for (int i = 0; i < n; i++) result.Add(lis[Idx(lis.Count)]);
            return result;
        }
        var pool = new List<T>(lis);
        var eq = EqualityComparer<T>.Default;
        while (result.Count < n && pool.Count > 0)
        {
            T v = pool[Idx(pool.Count)];
            result.Add(v);
            pool.RemoveAll(x => eq.Equals(x, v));
        }
        return result;
    }
}
