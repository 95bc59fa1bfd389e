using System.Collections;

namespace DashDerby.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, on the main thread, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, at the start of the first frame in which the object is in the
/// scene and active in the hierarchy (so values set right after creation are in place), then
/// <see cref="OnEnable"/> when the behaviour is enabled;</item>
/// <item><see cref="Start"/> once, in the same early phase, before the first <see cref="Update"/>;</item>
/// <item>per fixed step of 0.02 s of scaled time: <see cref="FixedUpdate"/>, then the physics step,
/// then the contact calls (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>,
/// <see cref="OnCollisionEnter"/>);</item>
/// <item>per frame: <see cref="Update"/>, then timed sequences and tweens resume, then <see cref="LateUpdate"/>;</item>
/// <item>at the end of the frame: destroyed objects get <see cref="OnDisable"/> and <see cref="OnDestroy"/>;</item>
/// <item>while drawing: <see cref="OnGUI"/>, the immediate-mode overlay pass.</item>
/// </list>
/// An object that is inactive (its own flag or an ancestor's) gets no calls; a disabled
/// behaviour gets none either: no per-frame, per-step, overlay or contact calls. Deactivating
/// stops the behaviour's timed sequences. An exception thrown from a lifecycle call is logged
/// as <see cref="LogLevel.Exception"/> and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal int Flags;
    // Sequences started and not yet cleared away by the scheduler: most behaviours never start
    // one, and deactivating or destroying them then has no sequence to look for.
    internal int RunningSequences;

    /// <summary>Whether the behaviour gets its per-frame calls. Changing it while the object is live calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneWorld.Current.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Creation call: once, at the start of the first frame the object is live and active.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called whenever the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>First-frame call: once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Per physics step (0.02 s of scaled time), before the physics step. <see cref="Time.DeltaTime"/> is the fixed step here.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Per frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Per frame, after every <see cref="Update"/> and after timed sequences resumed.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called whenever the behaviour stops being enabled on an active object (also before destruction).</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the object or the behaviour is destroyed, if it was ever awake.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>The immediate-mode overlay pass, while the frame is drawn. Never called by headless hosts.</summary>
    protected internal virtual void OnGUI() { }
    /// <summary>Called on every live behaviour when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>After the physics step: a collider entered a trigger of this object, or this object entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>After the physics step: a collider left a trigger of this object, or this object left a trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>After the physics step: a solid contact with another object began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. Its first step runs at once, before this
    /// returns; each yielded wait resumes it on a later frame, after the per-frame calls. It dies
    /// when the owner is destroyed or deactivated.
    /// </summary>
    /// <param name="routine">The steps; yield null for the next frame, or a <see cref="Wait"/>.</param>
    /// <returns>A handle that reads done once this sequence has ended, even after the engine reuses its record.</returns>
    public Coroutine StartCoroutine(IEnumerator routine) => SceneWorld.Current.Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this behaviour; a finished or foreign one is ignored.</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is { } co && co.Owner == this) co.Stop();
    }

    /// <summary>Stops every sequence this behaviour owns.</summary>
    public void StopAllCoroutines()
    {
        if (RunningSequences > 0) SceneWorld.Current.Sequences.StopAll(this);
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Warning($"Invoke: {GetType().Name} has no method {methodName}");
            return;
        }
        StartCoroutine(InvokeLater(method, delay));
    }

    IEnumerator InvokeLater(System.Reflection.MethodInfo method, float delay)
    {
        yield return Wait.Seconds(delay);
        method.Invoke(this, null);
    }
}
