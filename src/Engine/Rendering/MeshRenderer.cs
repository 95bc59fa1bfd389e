namespace DashDerby.Engine;

/// <summary>
/// Draws a <see cref="Engine.Mesh"/> at its object's transform with its materials. Slot 0 is
/// used for the whole mesh; further slots draw the same mesh again on top (a second material
/// with a scrolling arrow texture, for example), so give those slots transparent materials.
/// A renderer without any material draws with the material of the nearest
/// <see cref="SkinnedMeshRenderer"/> above it (the parts of a jointed figure share one skin).
/// </summary>
public class MeshRenderer : Renderer
{
    /// <summary>The geometry; an asset shared by copies. Null draws nothing.</summary>
    public Mesh? Mesh { get; set; }
}
