namespace DashDerby.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on a figure. The game writes named parameters
/// (<see cref="SetInteger"/>, <see cref="SetBool"/>, <see cref="SetFloat"/>, <see cref="SetTrigger"/>)
/// and the playback <see cref="Speed"/> during its per-frame updates; in its late per-frame update
/// the animator lets the controller's rules pick the state of each layer, advances the clips,
/// fires the events passed, and hands the blended pose to its <see cref="Rig"/>. Clips are
/// procedural (<see cref="PoseFunction"/>); without a rig the states, events and parameters still
/// run (a marker playing named states, for one). Disabling it freezes the pose where it is.
/// Evaluation allocates nothing once parameters, poses and event receivers exist.
/// </summary>
public sealed partial class Animator : Behaviour
{
    AnimatorController? _controller;
    AnimationRig? _rig;
    float _speed = 1f;
    [NonSerialized] bool _rigSearched;

    /// <summary>
    /// The controller set being played; may be swapped at any time (running, riding, jumping).
    /// Parameters keep their values across a swap; each layer then takes the new set's choice (or
    /// its default state) with a cross-fade from the current pose.
    /// </summary>
    /// <exception cref="InvalidOperationException">the set names missing states (see <see cref="AnimatorController"/>).</exception>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _compiled = null;
            if (value is not null) EnsureBound();
        }
    }

    /// <summary>
    /// The joints posed; by default the first <see cref="AnimationRig"/> on this object or below it,
    /// looked up once.
    /// </summary>
    public AnimationRig? Rig
    {
        get
        {
            if (_rig is null && !_rigSearched)
            {
                _rigSearched = true;
                _rig = GetComponent<AnimationRig>() ?? GetComponentInChildren<AnimationRig>(includeInactive: true);
            }
            return _rig;
        }
        set
        {
            _rig = value;
            _rigSearched = true;
        }
    }

    /// <summary>
    /// Playback speed multiplier (default 1): scales clip time, cycle phase, event timing and
    /// cross-fades alike. Negative values play as 0.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Late per-frame update: evaluates one frame of <see cref="Time.DeltaTime"/>.</summary>
    protected internal override void LateUpdate() => Step(Time.DeltaTime);
}
