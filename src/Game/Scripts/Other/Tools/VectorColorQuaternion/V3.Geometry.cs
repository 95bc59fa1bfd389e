using System.Numerics;

namespace DashDerby.Game;

// Vector geometry with fixed thresholds: angles in degrees, lengths below 1e-5 count as zero.
public static partial class V3
{
    // Unsigned angle in degrees; 0 when either vector is zero.
    public static float Ang(Vector3 a, Vector3 b)
    {
        double k = System.Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (k < 1e-15) return 0f;
        return (float)System.Math.Acos(System.Math.Clamp(Vector3.Dot(a, b) / k, -1.0, 1.0)) * M.RadDeg;
    }

    // Negative when a × b points against axis.
    public static float SignAng(Vector3 a, Vector3 b, Vector3 axis)
    {
        float ang = Ang(a, b);
        return Vector3.Dot(Vector3.Cross(a, b), axis) < 0f ? -ang : ang;
    }

    public static Vector3 ClampMag(Vector3 v, float d) => v.LengthSquared() <= d * d ? v : v / v.Length() * d;

    public static Vector3 Move(Vector3 a, Vector3 b, float d)
    {
        var delta = b - a;
        float sq = delta.LengthSquared();
        if (sq == 0f || (d >= 0f && sq <= d * d)) return b;
        return a + delta / MathF.Sqrt(sq) * d;
    }

    public static Vector3 Nor(Vector3 v)
    {
        float m = v.Length();
        return m > 1e-5f ? v / m : Vector3.Zero;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNor)
    {
        float sq = onNor.LengthSquared();
        return sq < M.Epsilon ? Vector3.Zero : onNor * (Vector3.Dot(v, onNor) / sq);
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 plnNor)
    {
        float sq = plnNor.LengthSquared();
        return sq < M.Epsilon ? v : v - plnNor * (Vector3.Dot(v, plnNor) / sq);
    }

    public static Vector3 Reflect(Vector3 inDir, Vector3 inNor) => inDir - 2f * Vector3.Dot(inDir, inNor) * inNor;

    // Makes nor unit length and tangent a unit vector at right angles to it. A tangent along nor
    // (or zero) is replaced by some perpendicular.
    public static void OrthoNor(ref Vector3 nor, ref Vector3 tangent)
    {
        nor = Nor(nor);
        if (nor == Vector3.Zero) nor = Vector3.UnitX;
        tangent = Nor(tangent - Vector3.Dot(tangent, nor) * nor);
        if (tangent == Vector3.Zero) tangent = AnyPerpendicular(nor);
    }

    public static void OrthoNor(ref Vector3 nor, ref Vector3 tangent, ref Vector3 binor)
    {
        OrthoNor(ref nor, ref tangent);
        binor = Nor(binor - Vector3.Dot(binor, nor) * nor - Vector3.Dot(binor, tangent) * tangent);
        if (binor == Vector3.Zero) binor = Vector3.Cross(nor, tangent);
    }

    // Turns a toward b by at most maxRadD radians and changes its length by at most maxMagD.
    public static Vector3 Rot(Vector3 a, Vector3 b, float maxRadD, float maxMagD)
    {
        float ma = a.Length(), mb = b.Length();
        if (ma <= 1e-5f || mb <= 1e-5f) return Move(a, b, maxMagD);
        float angle = Ang(a, b) * M.DegRad;
        float t = angle <= 1e-6f ? 1f : MathF.Min(1f, maxRadD / angle);
        var dir = SlerpDir(a / ma, b / mb, t);
        return dir * M.Move(ma, mb, maxMagD);
    }

    // Direction by angle and length linearly, t held in [0, 1].
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => UnSlerp(a, b, M.Clamp01(t));

    public static Vector3 UnSlerp(Vector3 a, Vector3 b, float t)
    {
        float ma = a.Length(), mb = b.Length();
        if (ma <= 1e-5f || mb <= 1e-5f) return UnLerp(a, b, t);
        return SlerpDir(a / ma, b / mb, t) * M.UncLerp(ma, mb, t);
    }

    static Vector3 SlerpDir(Vector3 da, Vector3 db, float t)
    {
        float dot = System.Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        var rel = db - da * dot;
        rel = rel.LengthSquared() > 1e-12f ? Vector3.Normalize(rel) : AnyPerpendicular(da);
        if (dot > 0.9999999f) return Nor(UnLerp(da, db, t));
        return da * MathF.Cos(theta) + rel * MathF.Sin(theta);
    }

    static Vector3 AnyPerpendicular(Vector3 n) =>
        Nor(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
