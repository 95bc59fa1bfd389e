namespace DashDerby.Engine;

/// <summary>
/// The skin of a jointed figure: it sits on the figure's body root and holds the material that
/// every <see cref="MeshRenderer"/> below it without a material of its own draws with. Tinting
/// <see cref="Renderer.Material"/> here tints the whole figure. It may carry a mesh of its own too.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
}
