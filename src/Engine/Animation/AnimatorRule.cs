namespace DashDerby.Engine;

/// <summary>
/// "When every condition holds, the layer of <see cref="Target"/> should play it." Rules are
/// tested in the order they were added; the first that holds wins. See
/// <see cref="AnimatorController"/> for when a winning rule changes the state.
/// </summary>
public sealed class AnimatorRule
{
    internal AnimatorRule(string target, AnimatorCondition[] conditions)
    {
        Target = target;
        Conditions = conditions;
        foreach (var c in conditions)
            if (c.Mode == AnimatorConditionMode.Triggered) HasTrigger = true;
    }

    /// <summary>Name of the state this rule selects.</summary>
    public string Target { get; }

    /// <summary>All must hold (none: always holds, a fallback at the end of the list).</summary>
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Whether a condition tests a trigger: such a rule fires each time its trigger is set, re-entering its state.</summary>
    public bool HasTrigger { get; }

    /// <inheritdoc/>
    public override string ToString() => Conditions.Count == 0 ? $"→ {Target}" : $"{string.Join(" && ", Conditions)} → {Target}";
}
