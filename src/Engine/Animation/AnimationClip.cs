namespace DashDerby.Engine;

/// <summary>
/// An animation asset: a pose function with a timing kind, a length and events. Clips hold no
/// playback state, so one clip serves every racer (shared when templates are copied).
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> _events = new();

    /// <summary>A clip named <paramref name="name"/>.</summary>
    /// <param name="name">For logs and tools.</param>
    /// <param name="kind">How its time runs.</param>
    /// <param name="length">Seconds: one cycle of a cycle, the whole of a one-shot; a hold ignores it.</param>
    /// <param name="pose">Writes the pose at a phase and time.</param>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is not a positive number.</exception>
    public AnimationClip(string name, AnimationClipKind kind, float length, PoseFunction pose)
    {
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length in seconds.");
        Name = name;
        Kind = kind;
        Length = length;
        Pose = pose ?? throw new ArgumentNullException(nameof(pose));
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>How its time runs.</summary>
    public AnimationClipKind Kind { get; }

    /// <summary>Seconds of one cycle or of the one-shot, at playback speed 1.</summary>
    public float Length { get; }

    /// <summary>The pose function.</summary>
    public PoseFunction Pose { get; }

    /// <summary>The events, ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a call of the parameterless method <paramref name="methodName"/> at normalised time <paramref name="time"/> (0..1). Returns this clip.</summary>
    public AnimationClip AddEvent(float time, string methodName) => Add(time, methodName, AnimationEventArgument.None, null, 0);

    /// <summary>Adds a call of <paramref name="methodName"/>(string) with <paramref name="value"/> at normalised time <paramref name="time"/>. Returns this clip.</summary>
    public AnimationClip AddEvent(float time, string methodName, string value) => Add(time, methodName, AnimationEventArgument.String, value, 0);

    /// <summary>Adds a call of <paramref name="methodName"/>(int) with <paramref name="value"/> at normalised time <paramref name="time"/>. Returns this clip.</summary>
    public AnimationClip AddEvent(float time, string methodName, int value) => Add(time, methodName, AnimationEventArgument.Int, null, value);

    AnimationClip Add(float time, string methodName, AnimationEventArgument argument, string? s, int i)
    {
        if (Kind == AnimationClipKind.Hold) throw new InvalidOperationException($"Clip '{Name}' is a hold and has no timeline for events.");
        if (!(time >= 0f && time <= 1f)) throw new ArgumentOutOfRangeException(nameof(time), time, $"Event times of clip '{Name}' are normalised, 0 to 1.");
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        // A cycle's end is its start.
        if (Kind == AnimationClipKind.Cycle && time >= 1f) time = 0f;
        var e = new AnimationEvent(time, methodName, argument, s, i);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Kind}, {Length:0.###} s)";
}
