namespace DashDerby.Engine;

/// <summary>Where one layer of an animator stands: its state, clock and cross-fade.</summary>
internal sealed class AnimatorLayerPlayback
{
    /// <summary>Index of the playing state in the compiled set; -1 for none (upper layer off, or a set just taken).</summary>
    public int State = -1;
    /// <summary>The state the rules chose last; entry happens when this changes.</summary>
    public int Choice = -1;
    /// <summary>Seconds of scaled playback in the state.</summary>
    public float Time;
    /// <summary>Cycle phase [0, 1), or a one-shot's normalised time 0..1.</summary>
    public float Phase;
    /// <summary>Normalised time up to which events have fired; negative right after entry, so events at 0 fire.</summary>
    public float EventCursor = -1f;
    public float FadeElapsed;
    public float FadeDuration;
    /// <summary>The pose the fade starts from (the whole figure's pose at entry).</summary>
    public AnimationPose? Snapshot;
    /// <summary>This layer's pose this frame.</summary>
    public AnimationPose? Output;
    /// <summary>The parameter version, state and choice the rules last left this layer with; the same three again mean the rules would choose the same.</summary>
    public (int ParameterVersion, int State, int Choice) RulesSeen = (-1, -1, -1);

    public float FadeWeight => FadeDuration > 0f ? MathF.Min(FadeElapsed / FadeDuration, 1f) : 1f;

    /// <summary>Playing a state, or still fading out of one.</summary>
    public bool Active => State >= 0 || FadeElapsed < FadeDuration;

    public void Reset()
    {
        State = -1;
        Choice = -1;
        Time = 0f;
        Phase = 0f;
        EventCursor = -1f;
        FadeElapsed = 0f;
        FadeDuration = 0f;
        RulesSeen = (-1, -1, -1);
    }
}
