using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Projectile motion under the physics world's gravity (its y component, read at every call).
// Targets out of reach for the given height or angle give NaN components.
public static class Hpm
{
    static float G => Physics.Gravity.Y;

    public static Vector3 Pnt(Vector3 a, Vector3 v0, float time) => a + v0 * time + new Vector3(0f, G, 0f) * (time * time / 2f);

    // a, then n more points evenly spaced in time up to time.
    public static List<Vector3> Pnts(Vector3 a, Vector3 v0, float time, int n)
    {
        var r = new List<Vector3> { a };
        for (int i = 1; i <= n; i++) r.Add(Pnt(a, v0, i * time / n));
        return r;
    }

    // The launch velocity from a that peaks h above a and comes down on b.
    public static Vector3 H(Vector3 a, Vector3 b, float h, out float time, out float ang)
    {
        float g = G;
        var d = b - a;
        time = MathF.Sqrt(-2f * h / g) + MathF.Sqrt(2f * (d.Y - h) / g);
        float vy = (g < 0f ? 1f : -1f) * MathF.Sqrt(-2f * g * h);
        var v = new Vector3(d.X / time, vy, d.Z / time);
        ang = MathF.Abs(V0Ang(v));
        return v;
    }

    public static Vector3 H(Vector3 a, Vector3 b, float h) => H(a, b, h, out _, out _);

    // The launch velocity from a at elevation ang degrees that comes down on b.
    public static Vector3 Ang(Vector3 a, Vector3 b, float ang, out float time, out float h)
    {
        float g = G;
        var flat = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        float D = flat.Length(), k = MathF.Tan(ang * M.DegRad), dy = b.Y - a.Y;
        float u = MathF.Sqrt(g * D * D / (2f * (dy - D * k)));
        var v = Vector3.Transform(new Vector3(0f, k * u, u), Euler.LookRotation(flat));
        h = v.Y * v.Y / (-2f * g);
        time = MathF.Sqrt(-2f * h / g) + MathF.Sqrt(2f * (dy - h) / g);
        return v;
    }

    public static Vector3 Ang(Vector3 a, Vector3 b, float ang) => Ang(a, b, ang, out _, out _);

    // Apex height above the start.
    public static float V0H(Vector3 v0) => v0.Y * v0.Y / (-2f * G);

    // Elevation in degrees: the angle between v0 and its horizontal part, negative when v0
    // points down. A vertical v0 is ±90, a zero v0 is 0.
    public static float V0Ang(Vector3 v0)
    {
        float flat = MathF.Sqrt(v0.X * v0.X + v0.Z * v0.Z);
        float ang = MathF.Atan2(MathF.Abs(v0.Y), flat) * M.RadDeg;
        return v0.Y < 0f ? -ang : ang;
    }
}
