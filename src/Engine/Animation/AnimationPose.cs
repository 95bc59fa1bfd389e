using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// A pose of a jointed figure: one rotation per joint of an <see cref="AnimationRig"/>, each an
/// offset from that joint's rest rotation in the joint's own rest frame (identity = rest), plus
/// an offset of the hip joint's local position in metres. Clips write into a pose the animator
/// owns and has reset to rest; poses are sized once and reused, so evaluation allocates nothing.
/// </summary>
public sealed class AnimationPose
{
    /// <summary>A rest pose for <paramref name="jointCount"/> joints.</summary>
    public AnimationPose(int jointCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(jointCount);
        Rotations = new Quaternion[jointCount];
        Reset();
    }

    /// <summary>Per-joint rotation offsets, indexed like <see cref="AnimationRig.Joints"/>.</summary>
    public Quaternion[] Rotations { get; }

    /// <summary>Offset of the hip joint's local position from its rest position, metres (the bob of a run).</summary>
    public Vector3 HipOffset { get; set; }

    /// <summary>Number of joints.</summary>
    public int JointCount => Rotations.Length;

    /// <summary>Back to rest: every rotation identity, no hip offset.</summary>
    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipOffset = Vector3.Zero;
    }

    /// <summary>Rotates joint <paramref name="joint"/> by Euler angles in degrees (z, then x, then y) from rest.</summary>
    public void SetEuler(int joint, float x, float y = 0f, float z = 0f) =>
        Rotations[joint] = Euler.ToQuaternion(new Vector3(x, y, z));

    /// <summary>Copies every rotation and the hip offset of <paramref name="other"/> (same joint count).</summary>
    public void CopyFrom(AnimationPose other)
    {
        if (ReferenceEquals(other, this)) return;
        other.Rotations.AsSpan().CopyTo(Rotations);
        HipOffset = other.HipOffset;
    }

    /// <summary>
    /// This pose ← <paramref name="from"/> blended toward <paramref name="to"/> by <paramref name="weight"/>
    /// (0 = from, 1 = to): each joint by spherical interpolation, the hip offset linearly. Either
    /// argument may be this pose.
    /// </summary>
    public void Blend(AnimationPose from, AnimationPose to, float weight)
    {
        if (weight >= 1f) { CopyFrom(to); return; }
        if (weight <= 0f) { CopyFrom(from); return; }
        for (int i = 0; i < Rotations.Length; i++)
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight);
        HipOffset = Vector3.Lerp(from.HipOffset, to.HipOffset, weight);
    }
}
