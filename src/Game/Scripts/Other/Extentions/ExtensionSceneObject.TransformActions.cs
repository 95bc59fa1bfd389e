/*
 * Converts vectors between a's space and the world, and turns, aims and moves a. Overloads taking
 * three floats build a vector and do the same as their vector forms. Most calls go straight to the
 * engine's transform, with Space turned into a flag that is true for Self; the axis-angle turn and
 * the move along another transform are worked out here.
 */
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Space conversions and moves of a's transform. Rotations and moves default to a's own space.
public static partial class ExtensionSceneObject
{
    // Directions turn only; points also move and scale; vectors turn and scale.
    public static Vector3 TfDir(this SceneObject a, float x, float y, float z) => a.Transform.TransformDirection(new(x, y, z));
    public static Vector3 TfDir(this SceneObject a, Vector3 v) => a.Transform.TransformDirection(v);
    /// <summary>
    /// The Inv methods go the other way, from world space into a's space.
    /// </summary>
    public static Vector3 TfInvDir(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformDirection(new(x, y, z));
    public static Vector3 TfInvDir(this SceneObject a, Vector3 v) => a.Transform.InverseTransformDirection(v);
    /// <summary>
    /// For an unturned, parentless a at (10, 0, 0) with scale 2, the local (1, 0, 0) becomes (12,
    /// 0, 0) as a point, (2, 0, 0) as a vector and (1, 0, 0) as a direction.
    /// </summary>
    public static Vector3 TfPnt(this SceneObject a, float x, float y, float z) => a.Transform.TransformPoint(new(x, y, z));
    public static Vector3 TfPnt(this SceneObject a, Vector3 v) => a.Transform.TransformPoint(v);
    public static Vector3 TfInvPnt(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformPoint(new(x, y, z));
    public static Vector3 TfInvPnt(this SceneObject a, Vector3 v) => a.Transform.InverseTransformPoint(v);
    public static Vector3 TfVec(this SceneObject a, float x, float y, float z) => a.Transform.TransformVector(new(x, y, z));
    public static Vector3 TfVec(this SceneObject a, Vector3 v) => a.Transform.TransformVector(v);
    public static Vector3 TfInvVec(this SceneObject a, float x, float y, float z) => a.Transform.InverseTransformVector(new(x, y, z));
    public static Vector3 TfInvVec(this SceneObject a, Vector3 v) => a.Transform.InverseTransformVector(v);

    /// <summary>
    /// Reads tf's position once, so a does not keep facing a tf that moves later; call it again to
    /// follow.
    /// </summary>
    public static void TfLookAt(this SceneObject a, Transform tf) => a.Transform.LookAt(tf.Position);
    public static void TfLookAt(this SceneObject a, Transform tf, Vector3 up) => a.Transform.LookAt(tf.Position, up);
    public static void TfLookAt(this SceneObject a, Vector3 pos) => a.Transform.LookAt(pos);
    public static void TfLookAt(this SceneObject a, Vector3 pos, Vector3 up) => a.Transform.LookAt(pos, up);

    public static void TfRot(this SceneObject a, float x, float y, float z) => a.Transform.Rotate(new(x, y, z));
    public static void TfRot(this SceneObject a, Vector3 v) => a.Transform.Rotate(v);
    public static void TfRot(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Rotate(new(x, y, z), spc == Space.Self);
    public static void TfRot(this SceneObject a, Vector3 v, Space spc) => a.Transform.Rotate(v, spc == Space.Self);
    /// <summary>
    /// The float is an angle about axis here, while the three-float overloads take one turn per
    /// axis.
    /// </summary>
    public static void TfRot(this SceneObject a, Vector3 axis, float ang) => a.TfRot(axis, ang, Space.Self);

    // A zero axis turns nothing.
    public static void TfRot(this SceneObject a, Vector3 axis, float ang, Space spc)
    {
        var t = a.Transform;
        var q = Q.AngAxis(ang, axis);
        // The order of the product picks the space: q on the right turns about a's own axes, q on
        // the left about the world's. For an a already turned 90 degrees about Y, an X axis with
        // Self tips it about the world's Z line, but with World about the world's X. Swapping the
        // factors would swap the two meanings.
        if (spc == Space.Self) t.LocalRotation *= q;
        else t.Rotation = q * t.Rotation;
    }

    public static void TfRotAround(this SceneObject a, Vector3 pnt, Vector3 axis, float ang) => a.Transform.RotateAround(pnt, axis, ang);

    public static void TfTra(this SceneObject a, float x, float y, float z) => a.Transform.Translate(new(x, y, z));
    public static void TfTra(this SceneObject a, Vector3 v) => a.Transform.Translate(v);
    public static void TfTra(this SceneObject a, float x, float y, float z, Space spc) => a.Transform.Translate(new(x, y, z), spc == Space.Self);
    /// <summary>
    /// Space.World moves along the world axes, so a's own rotation does not bend the step.
    /// </summary>
    public static void TfTra(this SceneObject a, Vector3 v, Space spc) => a.Transform.Translate(v, spc == Space.Self);
    /// <summary>
    /// tf supplies only its axes: v goes through TransformDirection, so tf's position and scale do
    /// not change the step's length. The step is added to a's world position.
    /// </summary>
    public static void TfTra(this SceneObject a, float x, float y, float z, Transform? tf) => a.TfTra(new Vector3(x, y, z), tf);

    // Along tf's axes; without a tf, along the world axes.
    public static void TfTra(this SceneObject a, Vector3 v, Transform? tf) => a.Transform.Position += tf is null ? v : tf.TransformDirection(v);
}
