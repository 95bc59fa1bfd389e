using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The joints an <see cref="Animator"/> poses: pivots (scene objects, each with its mesh part as
/// a child offset so it turns about the joint) in an order the clips index by. Content builds it
/// with the figure; templates copy it with the joints pointing into the copy. The pose applies
/// each rotation on top of the joint's rest rotation, captured the first time a pose is applied
/// (or by <see cref="CaptureRest"/>), and moves the hip joint by the pose's hip offset.
/// </summary>
public sealed class AnimationRig : Component
{
    Transform?[] _joints = Array.Empty<Transform?>();
    bool[] _upperBody = Array.Empty<bool>();
    int _hipJoint;
    Quaternion[] _restRotations = Array.Empty<Quaternion>();
    Vector3 _restHipPosition;
    bool _restCaptured;

    /// <summary>The joints in clip order; a null entry is skipped when posing.</summary>
    public IReadOnlyList<Transform?> Joints => _joints;

    /// <summary>Number of joints; poses for this rig have this many rotations.</summary>
    public int JointCount => _joints.Length;

    /// <summary>Index of the joint the pose's hip offset moves (default 0).</summary>
    public int HipJoint => _hipJoint;

    /// <summary>
    /// Sets the joints. <paramref name="upperBodyJoints"/> lists the indices the upper-body layer
    /// may pose (spine up, arms, head). Forgets the captured rest pose.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">an index is outside the joints.</exception>
    public void Setup(Transform?[] joints, int hipJoint, params int[] upperBodyJoints)
    {
        if (joints.Length > 0 && (hipJoint < 0 || hipJoint >= joints.Length)) throw new ArgumentOutOfRangeException(nameof(hipJoint), hipJoint, "The hip joint must be one of the joints.");
        var mask = new bool[joints.Length];
        foreach (int j in upperBodyJoints)
        {
            if (j < 0 || j >= joints.Length) throw new ArgumentOutOfRangeException(nameof(upperBodyJoints), j, "Upper-body joints must be joint indices.");
            mask[j] = true;
        }
        _joints = (Transform?[])joints.Clone();
        _upperBody = mask;
        _hipJoint = hipJoint;
        _restCaptured = false;
    }

    /// <summary>Whether the upper-body layer poses joint <paramref name="joint"/>.</summary>
    public bool IsUpperBody(int joint) => _upperBody[joint];

    /// <summary>Takes the joints' current local rotations and the hip's local position as rest. Call it after building the figure in its rest pose if it will be posed before ever being applied otherwise.</summary>
    public void CaptureRest()
    {
        if (_restRotations.Length != _joints.Length) _restRotations = new Quaternion[_joints.Length];
        for (int i = 0; i < _joints.Length; i++)
            _restRotations[i] = _joints[i] is { } j ? j.LocalRotation : Quaternion.Identity;
        _restHipPosition = _joints.Length > 0 && _joints[_hipJoint] is { } hip ? hip.LocalPosition : Vector3.Zero;
        _restCaptured = true;
    }

    /// <summary>Poses the joints: local rotation ← rest × pose rotation; hip local position ← rest + hip offset. Called by the animator in its late per-frame update.</summary>
    /// <exception cref="ArgumentException">the pose has another joint count.</exception>
    public void Apply(AnimationPose pose)
    {
        if (pose.JointCount != _joints.Length) throw new ArgumentException($"A pose of {pose.JointCount} joints does not fit rig '{Name}' of {_joints.Length}.", nameof(pose));
        if (!_restCaptured) CaptureRest();
        for (int i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if (joint is null || joint.IsDestroyed) continue;
            joint.LocalRotation = _restRotations[i] * pose.Rotations[i];
        }
        if (_joints.Length > 0 && _joints[_hipJoint] is { IsDestroyed: false } hip) hip.LocalPosition = _restHipPosition + pose.HipOffset;
    }
}
