namespace DashDerby.Engine;

internal sealed partial class SceneWorld
{
    readonly List<SceneObject> _destroyQueue = new();
    readonly List<Component> _componentDestroyQueue = new();
    readonly List<(object Target, double Remaining)> _delayed = new();
    readonly List<Component> _detachScratch = new();
    readonly List<(SceneObject Owner, int Count)> _destroyRoom = new();

    // A delayed destroy waits in one list and, when due, is queued in the other in the same frame.
    // The room is what the objects alive now have asked for, so levels built one after another
    // in a long session do not pile up their barriers' reservations.
    public void ReserveDestroys(SceneObject owner, int count)
    {
        _destroyRoom.RemoveAll(r => r.Owner.IsDestroyed);
        _destroyRoom.Add((owner, count));
        int room = 0;
        foreach (var (_, n) in _destroyRoom) room += n;
        _delayed.EnsureCapacity(room);
        _destroyQueue.EnsureCapacity(room);
    }

    /// <summary>How many delayed destroys fit without the lists growing.</summary>
    internal int DestroyRoom => Math.Min(_delayed.Capacity, _destroyQueue.Capacity);

    /// <summary>
    /// A delayed request leaves IsDestroying unset, so an immediate one can overtake it; the timer
    /// then finds the object already marked and does nothing.
    /// </summary>
    public void RequestDestroy(SceneObject obj, float delay)
    {
        if (delay > 0f) { _delayed.Add((obj, delay)); return; }
        if (obj.IsDestroying) return;
        obj.IsDestroying = true;
        _destroyQueue.Add(obj);
    }

    public void RequestDestroy(Component c, float delay)
    {
        if (delay > 0f) { _delayed.Add((c, delay)); return; }
        if (!_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    /// <summary>Phase 4: delayed destroys count down by scaled time; queued destroys happen.</summary>
    public void RunDestroys(float scaledDelta)
    {
        // Runs backwards so RemoveAt shifts only entries already visited. With 0.5 left and a
        // delta of 0.2, 0.3 is stored if that exceeds the tolerance; otherwise the entry moves to
        // its queue.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (target, remaining) = _delayed[i];
            remaining -= scaledDelta;
            if (remaining > Time.TimerTolerance) { _delayed[i] = (target, remaining); continue; }
            _delayed.RemoveAt(i);
            if (target is SceneObject o) RequestDestroy(o, 0f);
            else RequestDestroy((Component)target, 0f);
        }
        // A destroy call may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            // Indexed because a callback may append mid-loop; Count is read again each turn, so
            // the clear drops nothing unhandled.
            for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        if (_needsCompaction) Compact();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroying = true;
        // Disable and destroy calls for the whole subtree, children first.
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).SceneObject);
        // Filled only after the children are done, because their DestroyNow calls use this same
        // list.
        _detachScratch.Clear();
        _detachScratch.AddRange(obj.Components);
        foreach (var c in _detachScratch)
            if (c is Behaviour b) RetireBehaviour(b);
        // A second loop, so the OnDestroy calls above run before any component of this object is
        // detached.
        foreach (var c in _detachScratch)
        {
            c.IsDestroyed = true;
            c.OnDetached();
        }
        Tweens.KillOwnedBy(obj);
        obj.Transform.Parent?.RemoveChildSilently(obj.Transform);
        obj.IsDestroyed = true;
        SceneObject.NoteComponentsGone();
        obj.RefreshActiveInHierarchy(obj.ActiveInHierarchy);
        _needsCompaction = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) RetireBehaviour(b);
        c.IsDestroyed = true;
        c.OnDetached();
        if (!c.SceneObject.IsDestroyed) c.SceneObject.RemoveComponent(c);
        _needsCompaction = true;
    }

    /// <summary>
    /// OnDisable goes only to a behaviour whose OnEnable was called, OnDestroy only to an awoken
    /// one. The flag is set last, so neither callback sees its own behaviour as destroyed.
    /// </summary>
    static void RetireBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (b.EnableCalled) CallDisable(b);
        b.StopAllCoroutines();
        if (b.Awoken) Call(b, LifecycleCall.OnDestroy);
        b.IsDestroyed = true;
    }

    /// <summary>
    /// The pending lists are left out: RunCreationCalls skips destroyed entries and clears them
    /// itself.
    /// </summary>
    void Compact()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        _behaviours.RemoveAll(b => b.IsDestroyed);
        _updaters.RemoveAll(b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(b => b.IsDestroyed);
        _fixedUpdaters.RemoveAll(b => b.IsDestroyed);
        _guiBehaviours.RemoveAll(b => b.IsDestroyed);
        _needsCompaction = false;
    }

    /// <summary>Scene objects held by the world, the destroyed ones not yet compacted away included.</summary>
    public int ObjectCount => _objects.Count;

    /// <summary>Destroys every root object that does not survive scene loads (used by scene loading).</summary>
    public void DestroySceneObjects()
    {
        for (int i = _objects.Count - 1; i >= 0; i--)
        {
            var o = _objects[i];
            // Only roots are tested: a child shares its root's fate, whatever its own
            // SurvivesSceneLoad says.
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.SurvivesSceneLoad) DestroyNow(o);
        }
        _delayed.RemoveAll(d => d.Target is SceneObject so ? so.IsDestroyed : ((Component)d.Target).IsDestroyed);
        Compact();
    }
}
