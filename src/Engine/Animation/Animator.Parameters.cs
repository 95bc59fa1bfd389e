namespace DashDerby.Engine;

public sealed partial class Animator
{
    struct ParameterSlot
    {
        public AnimatorParameterKind Kind;
        public int Int;
        public float Float;
    }

    [NonSerialized] readonly Dictionary<string, int> _parameterIndex = new();
    [NonSerialized] ParameterSlot[] _slots = new ParameterSlot[8];
    [NonSerialized] int _slotCount;
    [NonSerialized] readonly Dictionary<CompiledController, int[]> _parameterMaps = new();
    /// <summary>Grows whenever a parameter's value changes or another set is bound; the rules are tested again only then (or when a layer's state moved).</summary>
    [NonSerialized] int _parameterVersion;

    /// <summary>Sets the integer parameter <paramref name="name"/> ("State", "JumpType"). The rules see it in this frame's late update.</summary>
    public void SetInteger(string name, int value)
    {
        int s = Slot(name, AnimatorParameterKind.Int, create: true);
        if (s >= 0) Write(s, value, value);
    }

    /// <summary>The integer parameter <paramref name="name"/>; 0 when it was never set.</summary>
    public int GetInteger(string name)
    {
        int s = Slot(name, AnimatorParameterKind.Int, create: false);
        return s >= 0 ? _slots[s].Int : 0;
    }

    /// <summary>Sets the float parameter <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value)
    {
        int s = Slot(name, AnimatorParameterKind.Float, create: true);
        if (s >= 0) Write(s, (int)value, value);
    }

    /// <summary>The float parameter <paramref name="name"/>; 0 when it was never set.</summary>
    public float GetFloat(string name)
    {
        int s = Slot(name, AnimatorParameterKind.Float, create: false);
        return s >= 0 ? _slots[s].Float : 0f;
    }

    /// <summary>Sets the bool parameter <paramref name="name"/> ("Stumble", "Swimming", "rSlap").</summary>
    public void SetBool(string name, bool value) => SetFlag(name, AnimatorParameterKind.Bool, value);

    /// <summary>The bool parameter <paramref name="name"/>; false when it was never set.</summary>
    public bool GetBool(string name)
    {
        int s = Slot(name, AnimatorParameterKind.Bool, create: false);
        return s >= 0 && _slots[s].Int != 0;
    }

    /// <summary>Sets the trigger <paramref name="name"/> ("Die", "Idle"); it stays set until a rule testing it fires, then it is consumed.</summary>
    public void SetTrigger(string name) => SetFlag(name, AnimatorParameterKind.Trigger, true);

    /// <summary>Clears the trigger <paramref name="name"/> without firing anything.</summary>
    public void ResetTrigger(string name) => SetFlag(name, AnimatorParameterKind.Trigger, false);

    /// <summary>Whether the trigger <paramref name="name"/> is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name)
    {
        int s = Slot(name, AnimatorParameterKind.Trigger, create: false);
        return s >= 0 && _slots[s].Int != 0;
    }

    void SetFlag(string name, AnimatorParameterKind kind, bool value)
    {
        int s = Slot(name, kind, create: true);
        if (s >= 0) Write(s, value ? 1 : 0, value ? 1f : 0f);
    }

    void Write(int s, int intValue, float floatValue)
    {
        ref var slot = ref _slots[s];
        if (slot.Int == intValue && slot.Float == floatValue) return;
        slot.Int = intValue;
        slot.Float = floatValue;
        _parameterVersion++;
    }

    /// <summary>The slot of <paramref name="name"/>, made when missing and <paramref name="create"/>; -1 when missing or of another kind (logged).</summary>
    int Slot(string name, AnimatorParameterKind kind, bool create)
    {
        if (_parameterIndex.TryGetValue(name, out int s))
        {
            if (_slots[s].Kind == kind) return s;
            Log.Warning($"Animator on '{SceneObject.Name}': parameter \"{name}\" is a {_slots[s].Kind}, not a {kind}.");
            return -1;
        }
        if (!create) return -1;
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        s = _slotCount++;
        _slots[s] = new ParameterSlot { Kind = kind };
        _parameterIndex.Add(name, s);
        return s;
    }

    bool Holds(CompiledController.Condition c, int[] map)
    {
        int s = map[c.Parameter];
        if (s < 0) return false;
        ref var slot = ref _slots[s];
        double value = slot.Kind == AnimatorParameterKind.Float ? slot.Float : slot.Int;
        return c.Mode switch
        {
            AnimatorConditionMode.Equals => value == c.Threshold,
            AnimatorConditionMode.NotEquals => value != c.Threshold,
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.IsFalse => slot.Int == 0,
            _ => slot.Int != 0,
        };
    }

    /// <summary>Controller parameter index → this animator's slot, made once per compiled set (swapping back and forth costs nothing).</summary>
    int[] MapParameters(CompiledController compiled)
    {
        if (_parameterMaps.TryGetValue(compiled, out var map)) return map;
        map = new int[compiled.ParameterNames.Length];
        for (int p = 0; p < map.Length; p++)
        {
            map[p] = Slot(compiled.ParameterNames[p], compiled.ParameterKinds[p], create: true);
            if (map[p] < 0) Log.Error($"Animator on '{SceneObject.Name}': controller '{compiled.Source.Name}' tests \"{compiled.ParameterNames[p]}\" as a {compiled.ParameterKinds[p]}; its rules on it never hold.");
        }
        _parameterMaps.Add(compiled, map);
        return map;
    }

    void ConsumeTriggers(CompiledController.Rule rule, int[] map)
    {
        foreach (var c in rule.Conditions)
            if (c.Mode == AnimatorConditionMode.Triggered && map[c.Parameter] >= 0)
            {
                _slots[map[c.Parameter]].Int = 0;
                _parameterVersion++;
            }
    }
}
