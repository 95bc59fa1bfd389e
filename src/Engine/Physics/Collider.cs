using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The base of every collider. A collider on an object without a <see cref="Rigidbody"/> in
/// its ancestors is static. A trigger reports entry and exit and never pushes anything.
/// </summary>
public abstract class Collider : Component
{
    bool _enabled = true;

    /// <summary>A trigger only reports overlaps; it is never solid.</summary>
    public bool IsTrigger;

    /// <summary>The collider's centre in the owner's local space.</summary>
    public Vector3 Center;

    /// <summary>Whether the collider takes part in physics.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Called when <see cref="Enabled"/> changes.</summary>
    protected virtual void OnEnabledChanged() { }

    /// <summary>The rigid body this collider moves with: on its object or an ancestor; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();
}
