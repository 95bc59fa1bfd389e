namespace DashDerby.Engine;

/// <summary>
/// An animation controller set (an asset, shared by every animator that uses it): named states
/// and the rules that pick them from the animator's parameters. The vehicle code swaps whole sets
/// (running, riding, jumping) through <see cref="Animator.Controller"/>.
/// <para>
/// Each frame, per layer, the rules are tested in order and the first that holds is the layer's
/// choice. The layer enters a state when the choice <em>changes</em> (so a one-shot chosen by
/// "JumpType == 1" plays once, not again and again while the value stays), or every time a rule
/// with a trigger fires (the trigger is consumed). When no rule holds, the base layer keeps its
/// state and the upper-body layer fades out. A state with <see cref="AnimatorState.ExitByRules"/>
/// false ignores the rules until it is left otherwise. Entering fades from the current pose over
/// the state's <see cref="AnimatorState.FadeIn"/>.
/// </para>
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorRule> _rules = new();
    CompiledController? _compiled;

    /// <summary>An empty set named <paramref name="name"/>.</summary>
    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The set's name (for logs).</summary>
    public string Name { get; }

    /// <summary>The base-layer state entered when the set is taken and no rule holds; null means the first base-layer state added.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set { _defaultState = value; _compiled = null; }
    }
    string? _defaultState;

    /// <summary>The states, in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The rules, in test order.</summary>
    public IReadOnlyList<AnimatorRule> Rules => _rules;

    /// <summary>Adds a state. Returns this set.</summary>
    /// <exception cref="ArgumentException">a state of that name exists.</exception>
    public AnimatorController AddState(AnimatorState state)
    {
        foreach (var s in _states)
            if (s.Name == state.Name) throw new ArgumentException($"Controller '{Name}' already has a state named \"{state.Name}\".", nameof(state));
        _states.Add(state);
        _compiled = null;
        return this;
    }

    /// <summary>Adds a base-layer state named <paramref name="name"/> playing <paramref name="clip"/> with the default fade. Returns this set.</summary>
    public AnimatorController AddState(string name, AnimationClip clip) => AddState(new AnimatorState(name, clip));

    /// <summary>Adds a rule selecting <paramref name="target"/> when all <paramref name="conditions"/> hold. Returns this set.</summary>
    public AnimatorController AddRule(string target, params AnimatorCondition[] conditions)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        _rules.Add(new AnimatorRule(target, (AnimatorCondition[])conditions.Clone()));
        _compiled = null;
        return this;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Names resolved to indices; made on first use and again after a change.</summary>
    /// <exception cref="InvalidOperationException">a rule, follow-up or default names a missing state, or a parameter is tested as two kinds.</exception>
    internal CompiledController Compile() => _compiled ??= new CompiledController(this);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
