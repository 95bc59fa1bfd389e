namespace DashDerby.Engine;

/// <summary>How a clip's time runs.</summary>
public enum AnimationClipKind
{
    /// <summary>Loops: the phase advances by frame time × speed / length and wraps at 1 (run, swim, pedal).</summary>
    Cycle,
    /// <summary>Plays once: normalised time 0 → 1 over the length, then the state's follow-up (jump, stumble, die, slap).</summary>
    OneShot,
    /// <summary>A held pose; the phase stays 0 and only the time runs (idle, seated, crouch).</summary>
    Hold,
}
