namespace DashDerby.Engine;

/// <summary>A named state of an <see cref="AnimatorController"/>: a clip on a layer, with how it is entered and left.</summary>
public sealed class AnimatorState
{
    /// <summary>The default cross-fade into a state, seconds.</summary>
    public const float DefaultFadeIn = 0.15f;

    /// <summary>A state named <paramref name="name"/> playing <paramref name="clip"/>.</summary>
    public AnimatorState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Clip = clip ?? throw new ArgumentNullException(nameof(clip));
    }

    /// <summary>The name rules, <see cref="Animator.Play"/> and <see cref="Next"/> use.</summary>
    public string Name { get; }

    /// <summary>What it plays.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Where it plays (default the base layer).</summary>
    public AnimatorLayer Layer { get; init; }

    /// <summary>Seconds of cross-fade from the previous pose when a rule enters it (default 0.15; 0 snaps). Counts playback time, so it scales with the speed.</summary>
    public float FadeIn { get; init; } = DefaultFadeIn;

    /// <summary>
    /// One-shots: the state that follows when the clip ends. Null: a base-layer one-shot holds its
    /// last pose; an upper-body one-shot fades out, showing the base pose again.
    /// </summary>
    public string? Next { get; init; }

    /// <summary>
    /// False for final states (die, caught): while the layer is in this state, rules are not
    /// consulted; only <see cref="Animator.Play"/>, a one-shot's <see cref="Next"/> or a controller
    /// swap leave it. Default true.
    /// </summary>
    public bool ExitByRules { get; init; } = true;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Clip.Name}, {Layer})";
}
