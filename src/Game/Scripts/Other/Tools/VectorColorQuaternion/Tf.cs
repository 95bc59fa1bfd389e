using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A small transform value: offset t, Euler angles r in degrees (the engine's convention) and
// scale s. A plain record copied by value with the object that holds it.
[Serializable]
public class Tf
{
    public Vector3 t;
    public Vector3 r;
    public Vector3 s;

    public Quaternion q => Euler.ToQuaternion(r);

    public Tf(Vector3 t, Vector3 r, Vector3 s) => Set(t, r, s);

    // The rotation is stored as its Euler angles, each in [0, 360).
    public Tf(Vector3 t, Quaternion r, Vector3 s) => Set(t, Euler.FromQuaternion(r), s);

    public Tf(Vector3 t, Vector3 r) : this(t, r, Vector3.One) { }
    public Tf(Vector3 t, Quaternion r) : this(t, r, Vector3.One) { }
    public Tf(Vector3 t) : this(t, Vector3.Zero, Vector3.One) { }
    public Tf() : this(Vector3.Zero, Vector3.Zero, Vector3.One) { }

    public void Set(Vector3 t, Vector3 r, Vector3 s)
    {
        this.t = t;
        this.r = r;
        this.s = s;
    }

    // Local to outer space: scale, then rotate, then offset.
    public static Vector3 Pnt(Tf tf, Vector3 pos) => Vector3.Transform(pos * tf.s, tf.q) + tf.t;

    // Outer to local space. A zero scale component cannot be undone and gives 0 there.
    public static Vector3 InvPnt(Tf tf, Vector3 pos)
    {
        var p = Vector3.Transform(pos - tf.t, Quaternion.Inverse(tf.q));
        return new Vector3(Unscale(p.X, tf.s.X), Unscale(p.Y, tf.s.Y), Unscale(p.Z, tf.s.Z));
    }

    static float Unscale(float v, float scale) => scale == 0f ? 0f : v / scale;

    public static Vector3 Dir(Quaternion rot, Vector3 dir) => Vector3.Transform(dir, rot);
    public static Vector3 Dir(Vector3 rot, Vector3 dir) => Vector3.Transform(dir, Euler.ToQuaternion(rot));
    public static Vector3 Rot(Quaternion rot, Vector3 pos) => Dir(rot, pos);
    public static Vector3 Rot(Vector3 rot, Vector3 pos) => Dir(rot, pos);

    // Where tf.t would be after turning ang degrees about axis through pnt; tf stays as it is.
    public static Vector3 RotAround(Tf tf, Vector3 pnt, Vector3 axis, float ang) => pnt + Vector3.Transform(tf.t - pnt, Q.AngAxis(ang, axis));

    public static Quaternion LookAt(Vector3 pos, Vector3 tar) => Euler.LookRotation(tar - pos);
}
