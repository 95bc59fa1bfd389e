namespace DashDerby.Engine;

/// <summary>
/// A clip's motion: writes the pose at a moment into <paramref name="pose"/>, which arrives reset
/// to rest, so a function only writes the joints it moves. Called by the animator during its
/// late per-frame update; it must not allocate.
/// </summary>
/// <param name="phase">Cycles: the cycle phase in [0, 1). One-shots: the normalised time 0 → 1. Holds: 0.</param>
/// <param name="time">Seconds of (speed-scaled) playback since the state was entered; for breathing and other secondary motion.</param>
/// <param name="pose">The pose to write.</param>
public delegate void PoseFunction(float phase, float time, AnimationPose pose);
