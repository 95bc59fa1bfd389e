using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// What a solid contact's entry reports to a behaviour: the other side, where they touch and how
/// fast they met. The engine reuses one instance for every call: read what you need inside
/// <see cref="Behaviour.OnCollisionEnter"/> and do not keep the object.
/// </summary>
public sealed class Collision
{
    readonly List<Vector3> _contacts = new(4);

    internal Collision() { }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The contact points in world space (one to four per pair of colliders).</summary>
    public IReadOnlyList<Vector3> Contacts => _contacts;

    /// <summary>The velocity of this object relative to the other one just before they met, m/s (this body's velocity minus the other's).</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    internal void Set(Collider other, Vector3 relativeVelocity, ReadOnlySpan<Vector3> contacts)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts.Clear();
        foreach (var p in contacts) _contacts.Add(p);
    }
}
