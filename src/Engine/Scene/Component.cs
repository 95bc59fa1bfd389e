namespace DashDerby.Engine;

/// <summary>
/// A piece of data or behaviour attached to one <see cref="SceneObject"/>. Plain components
/// (colliders, renderers, rigid bodies) get no lifecycle calls; derive from
/// <see cref="Behaviour"/> for those.
/// </summary>
public abstract class Component
{
    SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    /// <exception cref="InvalidOperationException">when read before the component was attached.</exception>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owner's name.</summary>
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    /// <summary>The owner's tag.</summary>
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    /// <summary>True once the component was removed or its object destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Called once right after the component was attached (also on copies), before any lifecycle call. For engine components that register themselves with a system.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component is removed or its object destroyed, after the behaviours' destroy calls.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the owner's active-in-hierarchy state changes (engine components use it to join or leave systems).</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Whether the owner has the tag.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <inheritdoc/>
    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
