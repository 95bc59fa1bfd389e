using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// Sits on the game camera and, in the late per-frame step, puts the camera where the live
/// <see cref="VirtualCamera"/> of highest priority says. When another virtual camera takes over,
/// the picture blends from where the camera was to the new one over <see cref="BlendTime"/>
/// seconds (eased). Switch the driver off (<see cref="Behaviour.Enabled"/> false) to move the
/// camera by other means, as the finish camera does; it then leaves the camera alone.
/// </summary>
public sealed class CameraDriver : Behaviour
{
    VirtualCamera? _live;
    Vector3 _blendFromPosition;
    Quaternion _blendFromRotation = Quaternion.Identity;
    float _blendFromFov;
    float _blendElapsed;
    bool _blending;

    /// <summary>Seconds a change of virtual camera takes to blend (0 cuts).</summary>
    public float BlendTime { get; set; } = 0.8f;

    /// <summary>The virtual camera shown now, or null.</summary>
    public VirtualCamera? ActiveVirtualCamera => _live.IsAlive() ? _live : null;

    /// <summary>Whether a blend between two virtual cameras is running.</summary>
    public bool IsBlending => _blending;

    /// <summary>The live virtual camera of highest priority (the newest among equals), or null.</summary>
    public static VirtualCamera? FindHighestPriority()
    {
        VirtualCamera? best = null;
        foreach (var v in VirtualCamera.All)
        {
            if (!v.IsLive) continue;
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.ActivationStamp > best.ActivationStamp)) best = v;
        }
        return best;
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var next = FindHighestPriority();
        if (next is null)
        {
            _live = null;
            return;
        }
        var cam = GetComponent<Camera>();
        if (next != _live)
        {
            bool first = _live is null;
            _live = next;
            next.HasState = false;
            if (!first && BlendTime > 0f)
            {
                _blendFromPosition = Transform.Position;
                _blendFromRotation = Transform.Rotation;
                _blendFromFov = cam?.FieldOfView ?? next.FieldOfView;
                _blendElapsed = 0f;
                _blending = true;
            }
        }
        next.Step(Time.DeltaTime);
        var position = next.StatePosition;
        var rotation = next.StateRotation;
        float fov = next.FieldOfView;
        if (_blending)
        {
            _blendElapsed += Time.DeltaTime;
            float t = Math.Clamp(_blendElapsed / BlendTime, 0f, 1f);
            float e = t * t * (3f - 2f * t);
            position = Vector3.Lerp(_blendFromPosition, position, e);
            rotation = Quaternion.Slerp(_blendFromRotation, rotation, e);
            fov = _blendFromFov + (fov - _blendFromFov) * e;
            if (t >= 1f) _blending = false;
        }
        Transform.SetPositionAndRotation(position, rotation);
        if (cam is not null) cam.FieldOfView = fov;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => _blending = false;
}
