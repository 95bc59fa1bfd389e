namespace DashDerby.Engine;

/// <summary>
/// The live scene: every live object, the lifecycle bookkeeping and the frame phases that
/// <see cref="Hosting.GameHost"/> runs in order. One per process, replaced by <see cref="Reset"/>.
/// Lists are appended to while a phase runs and compacted only at the end of the frame, so
/// objects created or destroyed from a callback never disturb the iteration.
/// </summary>
internal sealed partial class SceneWorld
{
    public static SceneWorld Current { get; private set; } = new();

    readonly List<SceneObject> _objects = new();
    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _updaters = new();
    readonly List<Behaviour> _lateUpdaters = new();
    readonly List<Behaviour> _fixedUpdaters = new();
    readonly List<Behaviour> _guiBehaviours = new();
    readonly List<Behaviour> _pendingAwake = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly List<Behaviour> _startScratch = new();
    bool _needsCompaction;

    public CoroutineScheduler Sequences { get; } = new();
    public TweenScheduler Tweens { get; } = new();

    /// <summary>Every live object in creation order (destroyed ones until the end of their frame).</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Replaces the world with an empty one: every object, survivors included, is destroyed first with its calls.</summary>
    public static void Reset()
    {
        var old = Current;
        for (int i = old._objects.Count - 1; i >= 0; i--)
        {
            var o = old._objects[i];
            if (!o.IsDestroyed && o.Transform.Parent is null) old.DestroyNow(o);
        }
        Current = new SceneWorld();
    }

    public void Register(SceneObject obj) => _objects.Add(obj);

    public void OnBehaviourAdded(Behaviour b)
    {
        b.Flags = BehaviourCallbacks.For(b.GetType());
        _behaviours.Add(b);
        if ((b.Flags & BehaviourCallbacks.Update) != 0) _updaters.Add(b);
        if ((b.Flags & BehaviourCallbacks.LateUpdate) != 0) _lateUpdaters.Add(b);
        if ((b.Flags & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdaters.Add(b);
        if ((b.Flags & BehaviourCallbacks.OnGui) != 0) _guiBehaviours.Add(b);
        if (b.SceneObject.ActiveInHierarchy) _pendingAwake.Add(b);
    }

    public void OnBehaviourActiveChanged(Behaviour b, bool active)
    {
        if (b.IsDestroyed) return;
        if (active)
        {
            if (!b.Awoken) { if (!_pendingAwake.Contains(b)) _pendingAwake.Add(b); }
            else if (b.Enabled && !b.EnableCalled) CallEnable(b);
        }
        else
        {
            if (b.EnableCalled) CallDisable(b);
            b.StopAllCoroutines();
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || !b.Awoken || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnableCalled) CallEnable(b);
        else if (!b.Enabled && b.EnableCalled) CallDisable(b);
    }

    void CallEnable(Behaviour b)
    {
        b.EnableCalled = true;
        Call(b, LifecycleCall.OnEnable);
        if (!b.Started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
    }

    static void CallDisable(Behaviour b)
    {
        b.EnableCalled = false;
        Call(b, LifecycleCall.OnDisable);
    }

    /// <summary>Phase 1: creation calls for objects made since the last frame, then first-frame calls.</summary>
    public void RunCreationCalls()
    {
        // Awake may create more objects; those are handled in this same loop.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var b = _pendingAwake[i];
            if (b.Awoken || b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) continue;
            b.Awoken = true;
            Call(b, LifecycleCall.Awake);
            if (!b.IsDestroyed && b.Enabled && b.SceneObject.ActiveInHierarchy && !b.EnableCalled) CallEnable(b);
        }
        _pendingAwake.Clear();

        _startScratch.Clear();
        _startScratch.AddRange(_pendingStart);
        _pendingStart.Clear();
        for (int i = 0; i < _startScratch.Count; i++)
        {
            var b = _startScratch[i];
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue; // queued again by its next enable
            b.Started = true;
            Call(b, LifecycleCall.Start);
        }
        _startScratch.Clear();
    }

    /// <summary>Phase 2, once per fixed step, before the physics step.</summary>
    public void RunFixedUpdate()
    {
        for (int i = 0; i < _fixedUpdaters.Count; i++)
        {
            var b = _fixedUpdaters[i];
            if (b.Started && b.IsActiveAndEnabled) Call(b, LifecycleCall.FixedUpdate);
        }
    }

    /// <summary>Phase 3: per-frame calls, sequences and tweens, late per-frame calls.</summary>
    public void RunUpdate()
    {
        for (int i = 0; i < _updaters.Count; i++)
        {
            var b = _updaters[i];
            if (b.Started && b.IsActiveAndEnabled) Call(b, LifecycleCall.Update);
        }
        Sequences.Resume(Time.DeltaTime, Time.UnscaledDeltaTime);
        Tweens.Advance(Time.DeltaTime);
        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var b = _lateUpdaters[i];
            if (b.Started && b.IsActiveAndEnabled) Call(b, LifecycleCall.LateUpdate);
        }
    }

    /// <summary>Phase 5, from the presenter while it draws the overlay.</summary>
    public void RunGuiPass()
    {
        for (int i = 0; i < _guiBehaviours.Count; i++)
        {
            var b = _guiBehaviours[i];
            if (b.Started && b.IsActiveAndEnabled) Call(b, LifecycleCall.OnGui);
        }
    }

    /// <summary>The application is quitting: every live behaviour hears it once.</summary>
    public void RunApplicationQuit()
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsDestroyed && b.Awoken) Call(b, LifecycleCall.OnApplicationQuit);
        }
    }
}
