namespace DashDerby.Engine;

/// <summary>
/// A call at a moment of a clip: when playback passes <see cref="Time"/>, the animator calls the
/// method <see cref="MethodName"/> on every behaviour of its own object that has one with the
/// matching parameter (a jump-on's seat call at about 70 %, a footfall splash). Create them with
/// <see cref="AnimationClip.AddEvent(float, string)"/> and its overloads.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string methodName, AnimationEventArgument argument, string? stringValue, int intValue)
    {
        Time = time;
        MethodName = methodName;
        Argument = argument;
        StringValue = stringValue;
        IntValue = intValue;
    }

    /// <summary>Normalised clip time 0..1 at which the event fires (for cycles, a phase; 1 counts as 0).</summary>
    public float Time { get; }

    /// <summary>Name of the method to call (public or not) on the animator object's behaviours.</summary>
    public string MethodName { get; }

    /// <summary>Which parameter the method takes.</summary>
    public AnimationEventArgument Argument { get; }

    /// <summary>The string passed when <see cref="Argument"/> is <see cref="AnimationEventArgument.String"/>.</summary>
    public string? StringValue { get; }

    /// <summary>The integer passed when <see cref="Argument"/> is <see cref="AnimationEventArgument.Int"/>.</summary>
    public int IntValue { get; }

    /// <inheritdoc/>
    public override string ToString() => Argument switch
    {
        AnimationEventArgument.String => $"{MethodName}(\"{StringValue}\") at {Time:0.###}",
        AnimationEventArgument.Int => $"{MethodName}({IntValue}) at {Time:0.###}",
        _ => $"{MethodName}() at {Time:0.###}",
    };
}
