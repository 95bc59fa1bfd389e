using System.Numerics;

namespace DashDerby.Engine;

/// <summary>What a solid contact's entry reports to a behaviour: the other side, where they touch and how fast they met.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other object's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The contact points in world space.</summary>
    public required IReadOnlyList<Vector3> Contacts { get; init; }

    /// <summary>The velocity of this object relative to the other one at the moment of contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
