using System.Numerics;
using System.Runtime.CompilerServices;
using DashDerby.Engine.Hosting;
using Jitter2;
using Jitter2.Dynamics;

namespace DashDerby.Engine;

/// <summary>
/// The physics of one host: a Jitter2 world stepped once per fixed step, single-threaded and in
/// deterministic solve mode, with the colliders and rigid bodies of the scene mirrored into it.
/// Each <see cref="FixedStep"/>: scene changes are synced in (new, changed and moved colliders
/// and bodies), the world steps, bodies that ride the ground are held on it, dynamic bodies are written back to their transforms, and the
/// trigger and collision calls go out. Queries sync new and changed components first, but see
/// transforms moved by code only from the next step on (<see cref="Physics.SyncTransforms"/> forces it).
/// </summary>
internal sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    static PhysicsWorld? _current;

    readonly World _world;
    readonly List<Collider> _colliders = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _queuedColliders = new();
    readonly List<Rigidbody> _queuedBodies = new();
    readonly List<Rigidbody> _massQueue = new();
    readonly uint[] _layerMask = new uint[32];
    int _nextColliderId;
    int _stepIndex;
    bool _disposed;

    /// <summary>The physics world of the running host; made on first use when no host has started.</summary>
    public static PhysicsWorld Current => _current is { _disposed: false } w ? w : new PhysicsWorld();

#pragma warning disable CA2255 // the engine's systems attach themselves to each new host this way
    [ModuleInitializer]
    internal static void AttachToHosts() => GameHost.Started += host => host.AddSystem(new PhysicsWorld());
#pragma warning restore CA2255

    public PhysicsWorld()
    {
        _current?.Dispose();
        _current = this;
        _world = new World { SolveMode = SolveMode.Deterministic, Gravity = new Vector3(0f, -9.81f, 0f).ToJ() };
        _world.BroadPhaseFilter = this;
        _world.NarrowPhaseFilter = this;
        Array.Fill(_layerMask, uint.MaxValue);
        _raycastPre = RaycastPre;
        _raycastPost = RaycastPost;
        _sweepPre = SweepPre;
        _sweepPost = SweepPost;
        _triggerSweepPre = TriggerSweepPre;
        _triggerSweepPost = TriggerSweepPost;
    }

    /// <summary>The Jitter2 world; for the engine's own diagnostics and benchmarks.</summary>
    public World Jitter => _world;

    /// <summary>World gravity, m/s².</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToV();
        set
        {
            _world.Gravity = value.ToJ();
            foreach (var rb in _bodies) rb.Body?.SetActivationState(true);
        }
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch each other (contacts and triggers).</summary>
    public bool LayersCollide(int a, int b) => (_layerMask[a] & (1u << b)) != 0;

    /// <summary>Switches contacts and triggers between two layers off (<paramref name="ignore"/>) or on again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (ignore) { _layerMask[a] &= ~(1u << b); _layerMask[b] &= ~(1u << a); }
        else { _layerMask[a] |= 1u << b; _layerMask[b] |= 1u << a; }
        TriggersChanged();
        // Contacts made before the change would otherwise survive it.
        foreach (var body in _world.RigidBodies)
        {
            body.ClearContactCache();
            if (body.MotionType != MotionType.Static) body.SetActivationState(true);
        }
    }

    public void Register(Collider c)
    {
        if (_disposed) return;
        c.World = this;
        c.Id = ++_nextColliderId;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        Enqueue(c);
    }

    public void Register(Rigidbody rb)
    {
        if (_disposed) return;
        rb.World = this;
        rb.Slot = _bodies.Count;
        _bodies.Add(rb);
        Enqueue(rb);
    }

    public void Enqueue(Collider c)
    {
        if (c.Queued || _disposed) return;
        c.Queued = true;
        _queuedColliders.Add(c);
    }

    public void Enqueue(Rigidbody rb, bool massOnly = false)
    {
        if (_disposed) return;
        if (massOnly)
        {
            if (rb.MassDirty) return;
            rb.MassDirty = true;
            _massQueue.Add(rb);
            return;
        }
        if (rb.Queued) return;
        rb.Queued = true;
        _queuedBodies.Add(rb);
    }

    /// <summary>The component is gone: its bodies and shapes leave the world at once, so queries never see it again.</summary>
    public void Unregister(Collider c)
    {
        if (c.World != this) return;
        if (!_disposed) TearDown(c);
        RemoveAt(_colliders, c.Slot, static (x, i) => x.Slot = i);
        c.Slot = -1;
        c.World = null;
    }

    public void Unregister(Rigidbody rb)
    {
        if (rb.World != this) return;
        if (!_disposed)
        {
            TearDown(rb);
            Unpark(rb);
        }
        RemoveAt(_bodies, rb.Slot, static (x, i) => x.Slot = i);
        rb.Slot = -1;
        rb.World = null;
    }

    static void RemoveAt<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        // Order is kept (not swap-remove) so that a replayed run visits components in the same order.
        list.RemoveAt(slot);
        for (int i = slot; i < list.Count; i++) setSlot(list[i], i);
    }

    /// <summary>One fixed step: sync the scene in, step, write back, report contacts.</summary>
    public void FixedStep(float dt)
    {
        if (_disposed) return;
        SyncStructure();
        SyncTransforms();
        SyncStructure();
        BeginStep(dt);
        _world.Step(dt, multiThread: false);
        _stepIndex++;
        HoldOnGround();
        EndStep();
        FindTriggerOverlaps();
        Dispatch();
    }

    public void Shutdown() => Dispose();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var c in _colliders) { c.World = null; c.Shapes.Clear(); c.StaticBody = null; c.Owner = null; c.Queued = false; c.Slot = -1; }
        foreach (var rb in _bodies) { rb.World = null; rb.Body = null; rb.Colliders.Clear(); rb.Queued = rb.MassDirty = false; rb.Slot = -1; }
        _colliders.Clear();
        _bodies.Clear();
        _world.Dispose();
        if (_current == this) _current = null;
    }
}
