namespace DashDerby.Engine;

/// <summary>
/// The frame of reference of a transform query or edit: the world, or the transform's own
/// parent-relative (local) values.
/// </summary>
public enum Space
{
    /// <summary>World coordinates: world position, world rotation, lossy scale.</summary>
    World = 0,

    /// <summary>The transform's own local values, relative to its parent.</summary>
    Self = 1,
}
