/*
 * Flattens a controller's states, rules and parameters into arrays that refer to one another by
 * index. The constructor does all the work and all the checking: it indexes the state names first,
 * then resolves follow-ups, the default state and the rule targets through that index. A missing
 * name or a mismatch throws InvalidOperationException, so a constructed instance holds only
 * resolved indices. The instance is a snapshot, which AnimatorController.Compile caches and
 * rebuilds after a state, a rule or the default changes.
 */
namespace DashDerby.Engine;

/// <summary>An <see cref="AnimatorController"/> with names resolved to indices, so the per-frame rule tests compare numbers.</summary>
internal sealed class CompiledController
{
    /// <summary>
    /// Parameter is a position in this set's ParameterNames and ParameterKinds, so it means nothing
    /// in another set.
    /// </summary>
    internal readonly struct Condition(int parameter, AnimatorConditionMode mode, double threshold)
    {
        public readonly int Parameter = parameter;
        public readonly AnimatorConditionMode Mode = mode;
        public readonly double Threshold = threshold;
    }

    internal sealed class Rule(int target, Condition[] conditions, bool hasTrigger)
    {
        public readonly int Target = target;
        public readonly Condition[] Conditions = conditions;
        public readonly bool HasTrigger = hasTrigger;
    }

    public readonly AnimatorController Source;
    public readonly AnimatorState[] States;
    /// <summary>
    /// Parallel to States: the index of the state that follows, or -1 for none.
    /// </summary>
    public readonly int[] Next;
    /// <summary>
    /// Stays -1 when no default is named and the set has no base-layer state.
    /// </summary>
    public readonly int DefaultState;
    /// <summary>Rules per layer, indexed by <see cref="AnimatorLayer"/>.</summary>
    public readonly Rule[][] Rules;
    public readonly string[] ParameterNames;
    public readonly AnimatorParameterKind[] ParameterKinds;
    readonly Dictionary<string, int> _stateIndex = new();

    public CompiledController(AnimatorController source)
    {
        Source = source;
        States = source.States.ToArray();
        // Must run before the first Resolve call. AddState rejects duplicate names, so no entry
        // overwrites another.
        for (int i = 0; i < States.Length; i++) _stateIndex[States[i].Name] = i;

        Next = new int[States.Length];
        for (int i = 0; i < States.Length; i++)
        {
            var next = States[i].Next;
            Next[i] = next is null ? -1 : Resolve(next, $"the follow-up of \"{States[i].Name}\"");
            if (Next[i] >= 0 && States[Next[i]].Layer != States[i].Layer)
                throw Fail($"the follow-up \"{next}\" of \"{States[i].Name}\" is on another layer");
        }

        DefaultState = -1;
        if (source.DefaultState is { } name)
        {
            DefaultState = Resolve(name, "the default state");
            if (States[DefaultState].Layer != AnimatorLayer.Base) throw Fail($"the default state \"{name}\" is not on the base layer");
        }
        else
        {
            for (int i = 0; i < States.Length && DefaultState < 0; i++)
                if (States[i].Layer == AnimatorLayer.Base) DefaultState = i;
        }

        // Parameters are numbered as the rules first test them, across both layers: tests of
        // State, Swimming, State get 0, 1, 0. The first test also fixes the kind.
        var names = new List<string>();
        var kinds = new List<AnimatorParameterKind>();
        // One list per AnimatorLayer value, Base 0 and UpperBody 1; a further layer needs a list
        // here and an entry in Rules.
        var perLayer = new[] { new List<Rule>(), new List<Rule>() };
        foreach (var rule in source.Rules)
        {
            int target = Resolve(rule.Target, $"the rule \"{rule}\"");
            var conditions = new Condition[rule.Conditions.Count];
            for (int c = 0; c < conditions.Length; c++)
            {
                var cond = rule.Conditions[c];
                int p = names.IndexOf(cond.Parameter);
                if (p < 0)
                {
                    p = names.Count;
                    names.Add(cond.Parameter);
                    kinds.Add(cond.Kind);
                }
                else if (kinds[p] != cond.Kind)
                    throw Fail($"parameter \"{cond.Parameter}\" is tested as {kinds[p]} and as {cond.Kind}");
                conditions[c] = new Condition(p, cond.Mode, cond.Threshold);
            }
            // A rule belongs to its target's layer. Appending keeps the order added, on which
            // first-match selection depends.
            perLayer[(int)States[target].Layer].Add(new Rule(target, conditions, rule.HasTrigger));
        }
        Rules = new[] { perLayer[0].ToArray(), perLayer[1].ToArray() };
        ParameterNames = names.ToArray();
        ParameterKinds = kinds.ToArray();
    }

    /// <summary>Index of the state named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _stateIndex.TryGetValue(name, out int i) ? i : -1;

    int Resolve(string name, string what)
    {
        int i = IndexOf(name);
        return i >= 0 ? i : throw Fail($"{what} names the missing state \"{name}\"");
    }

    InvalidOperationException Fail(string problem) => new($"Animator controller '{Source.Name}': {problem}.");
}
