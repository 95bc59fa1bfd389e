/*
 * Plays an animator's two layers: rules or direct calls pick a state, its clock advances and fires
 * events, and both layers are blended into one pose for the rig. Step runs this in a fixed order,
 * after EnsureBound has matched the state indices to the controller's current compiled form. Enter
 * and TurnOff change a layer's state and start its fade from the last composed pose, so _final is
 * both one step's result and the next fade's starting point.
 */
namespace DashDerby.Engine;

public sealed partial class Animator
{
    [NonSerialized] CompiledController? _compiled;
    /// <summary>
    /// Belongs to _compiled: EnsureBound replaces both together, and rule tests and trigger
    /// consumption work through it.
    /// </summary>
    [NonSerialized] int[] _map = Array.Empty<int>();
    [NonSerialized] readonly AnimatorLayerPlayback _base = new();
    [NonSerialized] readonly AnimatorLayerPlayback _upper = new();
    [NonSerialized] AnimationPose? _final;
    [NonSerialized] AnimationPose? _scratch;
    [NonSerialized] bool _hasOutput;
    /// <summary>Grows with every state entry, so event firing notices a handler that changed state.</summary>
    [NonSerialized] int _transitions;

    /// <summary>Name of the base layer's state, or null before a controller is set.</summary>
    public string? CurrentState => StateName(_base);

    /// <summary>Name of the upper-body layer's state, or null while that layer is off.</summary>
    public string? UpperBodyState => StateName(_upper);

    /// <summary>The base layer's cycle phase [0, 1) or one-shot normalised time 0..1.</summary>
    public float NormalizedTime => _base.Phase;

    /// <summary>Plays the state <paramref name="stateName"/> of the current set at once, from its start, without a fade. Rules take over again when their choice next changes.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>As <see cref="Play"/>, fading from the current pose over <paramref name="seconds"/> of playback time.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        EnsureBound();
        int index = _compiled?.IndexOf(stateName) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Animator on '{SceneObject.Name}': no state \"{stateName}\" in controller '{_controller?.Name ?? "(none)"}'.");
            return;
        }
        Enter(LayerOf(index), index, seconds);
    }

    /// <summary>
    /// One evaluation of <paramref name="deltaTime"/> seconds: rules, clocks, events, pose. The
    /// late update calls it with the frame time; tools and benchmarks may call it directly.
    /// </summary>
    internal void Step(float deltaTime)
    {
        if (_controller is null) return;
        EnsureBound();
        float dt = deltaTime * MathF.Max(_speed, 0f);
        Choose(_base, AnimatorLayer.Base);
        Choose(_upper, AnimatorLayer.UpperBody);
        Advance(_base, dt);
        Advance(_upper, dt);
        var rig = Rig;
        if (rig is null || rig.JointCount == 0 || _compiled is null) return;
        Compose(rig);
        rig.Apply(_final!);
    }

    /// <summary>
    /// Compile returns the same object until the controller is edited, so the reference test
    /// catches an edit as well as a swap. State indices from the old set mean nothing in the new
    /// one and are dropped.
    /// </summary>
    void EnsureBound()
    {
        if (_controller is null) return;
        var compiled = _controller.Compile();
        if (ReferenceEquals(compiled, _compiled)) return;
        _compiled = compiled;
        _map = MapParameters(compiled);
        // The upper layer's RulesSeen is not reset below, so the new version is what makes its
        // rules run again.
        _parameterVersion++;
        _base.Reset();
        // The old state's own fade time is out of reach once _compiled is replaced, hence the
        // default. The base layer's fade starts when its next state is entered.
        if (_upper.State >= 0) TurnOff(_upper, AnimatorState.DefaultFadeIn);
        _upper.State = -1;
        _upper.Choice = -1;
    }

    // The rules read only the parameters and the layer's state and choice, so with none of them
    // changed since the last pass they would choose the same again: most frames test nothing.
    void Choose(AnimatorLayerPlayback layer, AnimatorLayer which)
    {
        if (layer.RulesSeen == (_parameterVersion, layer.State, layer.Choice)) return;
        ChooseNow(layer, which);
        layer.RulesSeen = (_parameterVersion, layer.State, layer.Choice);
    }

    void ChooseNow(AnimatorLayerPlayback layer, AnimatorLayer which)
    {
        var compiled = _compiled!;
        if (layer.State >= 0 && !compiled.States[layer.State].ExitByRules) return;
        foreach (var rule in compiled.Rules[(int)which])
        {
            if (!AllHold(rule)) continue;
            var target = compiled.States[rule.Target];
            if (rule.HasTrigger)
            {
                // A trigger rule leaves Choice alone. If choice 2 is playing and a trigger enters
                // state 5, the rule for 2 may hold on the next pass without cutting 5 short, as it
                // still equals the choice.
                ConsumeTriggers(rule, _map);
                Enter(layer, rule.Target, target.FadeIn);
            }
            else if (rule.Target != layer.Choice)
            {
                layer.Choice = rule.Target;
                // A cycle or hold already playing carries on; a one-shot plays again.
                if (layer.State != rule.Target || target.Clip.Kind == AnimationClipKind.OneShot)
                    Enter(layer, rule.Target, target.FadeIn);
            }
            return;
        }
        // Forgetting the choice makes the same rule count as a change when it holds again, so its
        // one-shot can replay.
        layer.Choice = -1;
        if (which == AnimatorLayer.UpperBody)
        {
            if (layer.State >= 0) TurnOff(layer, compiled.States[layer.State].FadeIn);
        }
        else if (layer.State < 0 && compiled.DefaultState >= 0)
            Enter(layer, compiled.DefaultState, compiled.States[compiled.DefaultState].FadeIn);
    }

    bool AllHold(CompiledController.Rule rule)
    {
        foreach (var c in rule.Conditions)
            if (!Holds(c, _map)) return false;
        return true;
    }

    AnimatorLayerPlayback LayerOf(int state) =>
        _compiled!.States[state].Layer == AnimatorLayer.Base ? _base : _upper;

    void Enter(AnimatorLayerPlayback layer, int state, float fade)
    {
        _transitions++;
        BeginFade(layer, fade);
        layer.State = state;
        layer.Time = 0f;
        layer.Phase = 0f;
        layer.EventCursor = -1f;
    }

    /// <summary>
    /// State -1 with an unfinished fade leaves the layer Active, so Compose keeps blending it until
    /// the fade ends.
    /// </summary>
    void TurnOff(AnimatorLayerPlayback layer, float fade)
    {
        _transitions++;
        BeginFade(layer, fade);
        layer.State = -1;
    }

    void BeginFade(AnimatorLayerPlayback layer, float fade)
    {
        layer.FadeElapsed = 0f;
        // _final is the whole mixed figure, so a fade that interrupts another starts from the pose
        // last composed, without a jump. Before any pose exists, or with a fade of 0, the duration
        // is 0 and FadeWeight is 1 at once.
        if (_hasOutput && fade > 0f && _final is not null && layer.Snapshot is not null)
        {
            layer.Snapshot.CopyFrom(_final);
            layer.FadeDuration = fade;
        }
        else layer.FadeDuration = 0f;
    }

    void Advance(AnimatorLayerPlayback layer, float dt)
    {
        // Runs before the state test so that a layer already turned off can finish fading out.
        layer.FadeElapsed += dt;
        if (layer.State < 0) return;
        var clip = _compiled!.States[layer.State].Clip;
        layer.Time += dt;
        // Taken before any handler runs. The cases below also write the clock before firing,
        // because a handler may enter another state and a later write would spoil its fresh clock.
        int transitions = _transitions;
        switch (clip.Kind)
        {
            case AnimationClipKind.Cycle:
            {
                float from = layer.EventCursor < 0f ? -1f : layer.Phase;
                float next = layer.Phase + dt / clip.Length;
                // Phase 0.9 plus 0.25 gives 1.15: events fire from 0.9 to 1, then from -1 to 0.15,
                // where -1 takes in an event at 0.
                bool wrapped = next >= 1f;
                next -= MathF.Floor(next);
                layer.Phase = next;
                layer.EventCursor = next;
                if (wrapped && !FireEvents(clip, from, 1f, transitions)) return;
                FireEvents(clip, wrapped ? -1f : from, next, transitions);
                break;
            }
            case AnimationClipKind.OneShot:
            {
                float from = layer.EventCursor;
                float next = MathF.Min(layer.Time / clip.Length, 1f);
                layer.Phase = next;
                layer.EventCursor = next;
                if (!FireEvents(clip, from, next, transitions)) return;
                // Testing from makes completion happen once: 0.95 to 1 completes, but a one-shot
                // holding its end goes from 1 to 1.
                if (next >= 1f && from < 1f) Complete(layer);
                break;
            }
        }
    }

    void Complete(AnimatorLayerPlayback layer)
    {
        int next = _compiled!.Next[layer.State];
        if (next >= 0) Enter(layer, next, _compiled.States[next].FadeIn);
        else if (layer == _upper) TurnOff(layer, _compiled.States[layer.State].FadeIn);
    }

    void Compose(AnimationRig rig)
    {
        EnsurePoses(rig.JointCount);
        var final = _final!;
        var scratch = _scratch!;
        var baseOut = _base.Output!;
        if (_base.State >= 0)
        {
            Sample(_base, scratch);
            // At 0.05 s into a 0.15 s fade the weight is one third; without a fade it is 1, the
            // sampled pose alone.
            baseOut.Blend(_base.Snapshot!, scratch, _base.FadeWeight);
        }
        else baseOut.CopyFrom(final);

        if (_upper.Active)
        {
            // The base result is already in baseOut, so scratch is free again. A layer fading out
            // blends toward the base pose and so meets it when it goes inactive.
            if (_upper.State >= 0) Sample(_upper, scratch);
            else scratch.CopyFrom(baseOut);
            var upperOut = _upper.Output!;
            upperOut.Blend(_upper.Snapshot!, scratch, _upper.FadeWeight);
            final.CopyFrom(baseOut);
            for (int j = 0; j < final.JointCount; j++)
                if (rig.IsUpperBody(j)) final.Rotations[j] = upperOut.Rotations[j];
        }
        else final.CopyFrom(baseOut);
        _hasOutput = true;
    }

    void Sample(AnimatorLayerPlayback layer, AnimationPose into)
    {
        var clip = _compiled!.States[layer.State].Clip;
        into.Reset();
        clip.Pose(clip.Kind == AnimationClipKind.Hold ? 0f : layer.Phase, layer.Time, into);
    }

    /// <summary>
    /// A new joint count replaces the buffers, snapshots included, so running fades are ended and
    /// _hasOutput bars new ones until Compose has filled _final.
    /// </summary>
    void EnsurePoses(int joints)
    {
        if (_final is not null && _final.JointCount == joints) return;
        _final = new AnimationPose(joints);
        _scratch = new AnimationPose(joints);
        _base.Snapshot = new AnimationPose(joints);
        _base.Output = new AnimationPose(joints);
        _upper.Snapshot = new AnimationPose(joints);
        _upper.Output = new AnimationPose(joints);
        _hasOutput = false;
        _base.FadeDuration = 0f;
        _upper.FadeDuration = 0f;
    }

    string? StateName(AnimatorLayerPlayback layer) =>
        layer.State >= 0 && _compiled is not null ? _compiled.States[layer.State].Name : null;
}
