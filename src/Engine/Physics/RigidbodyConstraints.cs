namespace DashDerby.Engine;

/// <summary>Axes a <see cref="Rigidbody"/> may not move along or turn about, in world axes. The values are the engine's freeze flags.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free on every axis.</summary>
    None = 0,
    /// <summary>No movement along world x.</summary>
    FreezePositionX = 2,
    /// <summary>No movement along world y (gravity included).</summary>
    FreezePositionY = 4,
    /// <summary>No movement along world z.</summary>
    FreezePositionZ = 8,
    /// <summary>No turning about world x.</summary>
    FreezeRotationX = 16,
    /// <summary>No turning about world y.</summary>
    FreezeRotationY = 32,
    /// <summary>No turning about world z.</summary>
    FreezeRotationZ = 64,
    /// <summary>No movement at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    /// <summary>No turning at all (contacts never tip the body over).</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    /// <summary>Neither movement nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
