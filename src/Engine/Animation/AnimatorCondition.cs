namespace DashDerby.Engine;

/// <summary>One test of a parameter in an <see cref="AnimatorRule"/>; build them with the static factories.</summary>
public readonly struct AnimatorCondition
{
    AnimatorCondition(string parameter, AnimatorParameterKind kind, AnimatorConditionMode mode, double threshold)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
        Kind = kind;
        Mode = mode;
        Threshold = threshold;
    }

    /// <summary>The parameter's name.</summary>
    public string Parameter { get; }

    /// <summary>The kind the parameter must have.</summary>
    public AnimatorParameterKind Kind { get; }

    /// <summary>The test.</summary>
    public AnimatorConditionMode Mode { get; }

    /// <summary>The value compared with, for the numeric tests.</summary>
    public double Threshold { get; }

    /// <summary>Integer <paramref name="parameter"/> == <paramref name="value"/> ("State == 3").</summary>
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, AnimatorParameterKind.Int, AnimatorConditionMode.Equals, value);

    /// <summary>Integer <paramref name="parameter"/> != <paramref name="value"/>.</summary>
    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(parameter, AnimatorParameterKind.Int, AnimatorConditionMode.NotEquals, value);

    /// <summary>Integer <paramref name="parameter"/> &gt; <paramref name="value"/>.</summary>
    public static AnimatorCondition IntGreater(string parameter, int value) => new(parameter, AnimatorParameterKind.Int, AnimatorConditionMode.Greater, value);

    /// <summary>Integer <paramref name="parameter"/> &lt; <paramref name="value"/>.</summary>
    public static AnimatorCondition IntLess(string parameter, int value) => new(parameter, AnimatorParameterKind.Int, AnimatorConditionMode.Less, value);

    /// <summary>Float <paramref name="parameter"/> &gt; <paramref name="value"/>.</summary>
    public static AnimatorCondition FloatGreater(string parameter, float value) => new(parameter, AnimatorParameterKind.Float, AnimatorConditionMode.Greater, value);

    /// <summary>Float <paramref name="parameter"/> &lt; <paramref name="value"/>.</summary>
    public static AnimatorCondition FloatLess(string parameter, float value) => new(parameter, AnimatorParameterKind.Float, AnimatorConditionMode.Less, value);

    /// <summary>Bool <paramref name="parameter"/> is true ("Swimming").</summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorParameterKind.Bool, AnimatorConditionMode.IsTrue, 0f);

    /// <summary>Bool <paramref name="parameter"/> is false.</summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorParameterKind.Bool, AnimatorConditionMode.IsFalse, 0f);

    /// <summary>Trigger <paramref name="parameter"/> is set ("Die"); the rule that fires consumes it.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, AnimatorParameterKind.Trigger, AnimatorConditionMode.Triggered, 0f);

    /// <inheritdoc/>
    public override string ToString() => Mode switch
    {
        AnimatorConditionMode.Equals => $"{Parameter} == {Threshold}",
        AnimatorConditionMode.NotEquals => $"{Parameter} != {Threshold}",
        AnimatorConditionMode.Greater => $"{Parameter} > {Threshold}",
        AnimatorConditionMode.Less => $"{Parameter} < {Threshold}",
        AnimatorConditionMode.IsTrue => Parameter,
        AnimatorConditionMode.IsFalse => "!" + Parameter,
        _ => "trigger " + Parameter,
    };
}
