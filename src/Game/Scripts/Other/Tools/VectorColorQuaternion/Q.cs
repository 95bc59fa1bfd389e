/*
 * Measures, builds and blends rotations on top of System.Numerics and the engine's Euler
 * conversions, adding guards for zero-length and opposite inputs. Rot steps by the angle from Ang
 * and blends through UnSlerp, while AngAxis and FromToRot rely on V3.Nor to turn very short
 * vectors into an exact zero. The Un variants of Lerp and Slerp leave t unclamped.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Quaternion steps and constructors; angles in degrees.
public static class Q
{
    public static readonly Quaternion O = Quaternion.Identity;

    public static float Ang(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign is dropped; the cap at 1 keeps rounding from
        // giving Acos an invalid input.
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        // Angles under roughly 0.16 degrees count as 0.
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * M.RadDeg;
    }

    // Turns a toward b by at most d degrees.
    public static Quaternion Rot(Quaternion a, Quaternion b, float d)
    {
        float ang = Ang(a, b);
        // A zero angle returns b at once and avoids the division. With 90 degrees between them and
        // d = 30, t is 1/3; a negative d gives a negative t and turns away from b.
        return ang == 0f ? b : UnSlerp(a, b, MathF.Min(1f, d / ang));
    }

    public static Quaternion Nor(Quaternion q)
    {
        float l = q.Length();
        return l < M.Epsilon ? Quaternion.Identity : Quaternion.Multiply(q, 1f / l);
    }

    public static float Dot(Quaternion a, Quaternion b) => Quaternion.Dot(a, b);

    // A zero axis gives the identity.
    public static Quaternion AngAxis(float angle, Vector3 axis)
    {
        var n = V3.Nor(axis);
        return n == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(n, angle * M.DegRad);
    }

    /// <summary>
    /// The full name is needed because, inside this class, Euler means these methods.
    /// </summary>
    public static Quaternion Euler(Vector3 euler) => DashDerby.Engine.Euler.ToQuaternion(euler);
    public static Quaternion Euler(float x, float y, float z) => DashDerby.Engine.Euler.ToQuaternion(new Vector3(x, y, z));

    // The shortest rotation taking fromDir onto toDir; opposite directions turn half a turn
    // about some perpendicular.
    public static Quaternion FromToRot(Vector3 fromDir, Vector3 toDir)
    {
        var a = V3.Nor(fromDir);
        var b = V3.Nor(toDir);
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        float dot = Vector3.Dot(a, b);
        // Near opposite directions both the cross product and 1 + dot approach zero, leaving
        // nothing to normalise.
        if (dot < -0.999999f)
        {
            var axis = V3.Nor(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The cross product has length sin θ and 1 + dot is 1 + cos θ, which normalise to the sine
        // and cosine of θ/2. From X to Y this is (0, 0, 1, 1), a quarter turn about Z.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    public static Quaternion Inv(Quaternion rot) => Quaternion.Inverse(rot);
    public static Quaternion LookRot(Vector3 fwd) => DashDerby.Engine.Euler.LookRotation(fwd);
    public static Quaternion LookRot(Vector3 fwd, Vector3 up) => DashDerby.Engine.Euler.LookRotation(fwd, up);
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, M.Clamp01(t));
    public static Quaternion UnLerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, M.Clamp01(t));
    public static Quaternion UnSlerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
