using System.Numerics;

namespace DashDerby.Engine;

/// <summary>One hit of a ray or sphere cast. All values are in world space.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider that was hit (null for an empty hit).</summary>
    public Collider Collider { get; }

    /// <summary>The hit collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the hit collider moves with, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the ray met the surface; for a sphere cast, the touching point on the collider.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider. For a sphere that overlapped the collider at the start: the reverse of the cast direction.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray (or the sphere's centre) travelled to the hit, metres; 0 when a sphere overlapped at its start.</summary>
    public float Distance { get; }
}
