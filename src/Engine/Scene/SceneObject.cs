namespace DashDerby.Engine;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and
/// components. Live objects belong to the running scene; templates (see <see cref="CreateTemplate(string)"/>)
/// sit outside it and only serve as the source of <see cref="Instantiate(SceneObject, Transform?)"/>.
/// Destroying is deferred to the end of the frame; test cached references with <see cref="SceneObjectExtensions.IsAlive(SceneObject?)"/>.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    int _layer;

    /// <summary>Creates a live, active object at the root of the scene, or under <paramref name="parent"/> (keeping local identity).</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent?.SceneObject.IsTemplate ?? false)
    {
        if (parent is not null) Transform.SetParent(parent, false);
    }

    SceneObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (!isTemplate) SceneWorld.Current.Register(this);
        ActiveInHierarchy = !isTemplate;
    }

    /// <summary>Creates a root template: an object outside the scene that never runs and serves as a copy source.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, isTemplate: true);

    /// <summary>
    /// Creates a root template that <paramref name="fill"/> gives its components and children
    /// when it is first copied (or <see cref="FillTemplate"/> is called): a costly template, such
    /// as a level, is then only built when it is used.
    /// </summary>
    public static SceneObject CreateTemplate(string name, Action<SceneObject> fill) =>
        new(name, isTemplate: true) { _fill = fill ?? throw new ArgumentNullException(nameof(fill)) };

    Action<SceneObject>? _fill;

    /// <summary>Whether this template still waits for its first copy to be filled.</summary>
    public bool IsUnfilledTemplate => _fill is not null;

    /// <summary>Fills a template made with a fill call, once; does nothing for any other object.</summary>
    public void FillTemplate()
    {
        var fill = _fill;
        if (fill is null) return;
        _fill = null;
        fill(this);
    }

    /// <summary>The object's name (not unique).</summary>
    public string Name { get; set; }

    /// <summary>The tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The position, rotation, scale and hierarchy of this object.</summary>
    public Transform Transform { get; }

    /// <summary>True for templates: outside the scene, never awake, never drawn.</summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active (and live, not a template).</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set at the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was requested; the object still exists until the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>When true on a root object, scene loads keep it.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>The components in attachment order, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same list for engine loops that run every frame, without the interface calls.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>Whether the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Switches the object on or off. Turning off calls <see cref="Behaviour.OnDisable"/> on the subtree's
    /// enabled behaviours and stops their sequences at once; turning on calls OnEnable at once for
    /// behaviours that were awake, and queues the creation call of the rest for the next frame start.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy(was);
    }

    internal void OnParentChanged() { }

    internal void RefreshActiveInHierarchy(bool wasActive)
    {
        bool now = ComputeActive();
        if (now == wasActive && now == ActiveInHierarchy) return;
        PropagateActive();
    }

    bool ComputeActive()
    {
        if (IsTemplate || IsDestroyed || !_activeSelf) return false;
        var p = Transform.Parent;
        return p is null || p.SceneObject.ActiveInHierarchy;
    }

    void PropagateActive()
    {
        bool now = ComputeActive();
        bool changed = now != ActiveInHierarchy;
        ActiveInHierarchy = now;
        if (changed)
        {
            var world = SceneWorld.Current;
            for (int i = 0; i < _components.Count; i++)
            {
                var c = _components[i];
                c.OnActiveChanged(now);
                if (c is Behaviour b) world.OnBehaviourActiveChanged(b, now);
            }
        }
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.PropagateActive();
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    /// <summary>
    /// Makes room for <paramref name="count"/> objects waiting to be destroyed at once (a
    /// breakable's pieces and itself), for as long as this object lives, so that destroying them
    /// allocates nothing. Call it while the level is built.
    /// </summary>
    public void ReserveDestroys(int count) => SceneWorld.Current.ReserveDestroys(this, count);
}
