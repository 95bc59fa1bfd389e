using System.Numerics;

namespace DashDerby.Game;

// Number theory, powers, roots and logarithms. The integer functions wrap silently on
// overflow; factorials are exact up to 12.
public static partial class M
{
    public static int GCD(int a, int b)
    {
        if (a == 0) return b;
        if (b == 0) return a;
        while (b != 0)
        {
            int r = a % b;
            a = b;
            b = r;
        }
        return a;
    }

    public static int LCM(int a, int b)
    {
        int g = GCD(a, b);
        return g == 0 ? 0 : a * b / g;
    }

    public static int Factorial(int n)
    {
        int r = 1;
        for (int i = 2; i <= n; i++) r *= i;
        return r;
    }

    public static float Permutation(int n, int k) => (float)Factorial(n) / Factorial(n - k);

    public static float Combination(int n, int k) => (float)Factorial(n) / (Factorial(k) * Factorial(n - k));

    public static bool IsPrime(int n)
    {
        if (n <= 1) return false;
        for (int i = 2; i <= n / 2; i++)
            if (n % i == 0) return false;
        return true;
    }

    // The Fibonacci number F(n), with F(0) = 0 and F(1) = 1; n below 0 gives n.
    public static int Fibonacci(int n)
    {
        if (n < 2) return n;
        int a = 0, b = 1;
        for (int i = 1; i < n; i++)
        {
            int next = a + b;
            a = b;
            b = next;
        }
        return b;
    }

    // The prime at zero-based position n: 2, 3, 5, 7, … ; n below 0 gives 2.
    public static int Prime(int n)
    {
        if (n < 0) return 2;
        int found = -1, k = 1;
        while (found < n)
        {
            k++;
            if (IsPrime(k)) found++;
        }
        return k;
    }

    public static float Pow(float b, float n) => MathF.Pow(b, n);
    public static float Pow10(float n) => MathF.Pow(10f, n);
    public static float Pow2(float n) => MathF.Pow(2f, n);
    public static float PowNeg1(int n) => (n & 1) == 0 ? 1f : -1f;
    public static float Exp(float n) => MathF.Exp(n);
    public static float Sqrt(float x) => MathF.Sqrt(x);

    public static float Cbrt(float x) => x >= 0f ? MathF.Pow(x, 0.33333334f) : -MathF.Pow(-x, 0.33333334f);

    // Odd roots keep the sign of a negative x; even roots of a negative x are NaN.
    public static float NthRoot(float x, int n) =>
        x < 0f && (n & 1) == 1 ? -MathF.Pow(-x, 1f / n) : MathF.Pow(x, 1f / n);

    public static bool IsPow2(float v)
    {
        int i = (int)v;
        return i > 0 && BitOperations.IsPow2(i);
    }

    // 0 for values of 0 and below; ties between two powers go to the larger.
    public static int CloPow2(float v)
    {
        int i = (int)v;
        if (i <= 0) return 0;
        long next = (long)BitOperations.RoundUpToPowerOf2((ulong)i);
        long prev = next == i ? i : next >> 1;
        long best = i - prev < next - i ? prev : next;
        return (int)System.Math.Min(best, 1L << 30);
    }

    // The smallest power of two at or above v; 0 for values of 0 and below, and 2^30, the
    // largest int power, for values above it.
    public static int NxtPow2(float v)
    {
        int i = (int)v;
        if (i <= 0) return 0;
        return (int)System.Math.Min((long)BitOperations.RoundUpToPowerOf2((ulong)i), 1L << 30);
    }

    public static float Log(float x, float b) => (float)System.Math.Log(x, b);
    public static float Lb(float x) => Log(x, 2f);
    public static float Ln(float x) => MathF.Log(x);
    public static float Lg(float x) => MathF.Log10(x);
}
