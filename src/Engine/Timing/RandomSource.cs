using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The one random generator behind every random draw of the game (xoshiro128**), so a run with
/// the same seed repeats exactly. Integer ranges exclude the upper end; float ranges include both.
/// </summary>
public static class RandomSource
{
    static uint _s0, _s1, _s2, _s3;

    static RandomSource() => Seed(1);

    /// <summary>The seed last given to <see cref="Seed"/>.</summary>
    public static int CurrentSeed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next 32 random bits.</summary>
    public static uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in 0 ≤ v ≤ 1.</summary>
    public static float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>An integer in <paramref name="minInclusive"/> ≤ v &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in <paramref name="min"/> ≤ v ≤ <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point inside the unit sphere, uniformly.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            for (int i = 0; i < 64; i++)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
            return Vector3.Zero;
        }
    }

    /// <summary>A point on the unit sphere, uniformly.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = Range(0f, 2f * MathF.PI);
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    /// <summary>A point inside the unit circle, uniformly.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, 2f * MathF.PI);
            float r = MathF.Sqrt(Value);
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
    }

    /// <summary>A uniformly random rotation.</summary>
    public static Quaternion Rotation
    {
        get
        {
            float u1 = Value, u2 = Range(0f, 2f * MathF.PI), u3 = Range(0f, 2f * MathF.PI);
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
