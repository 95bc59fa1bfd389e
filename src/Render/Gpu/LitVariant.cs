namespace DashDerby.Render;

/// <summary>
/// What a draw needs of the surface shader. Each combination is its own compiled program, so a
/// draw pays only for what it uses: on a software rasteriser every instruction runs per vertex
/// or per pixel on the CPU.
/// </summary>
[Flags]
internal enum LitVariant
{
    /// <summary>Untextured, solid, smooth normals.</summary>
    None = 0,

    /// <summary>Samples the draw's texture through its uv transform.</summary>
    Textured = 1,

    /// <summary>
    /// Drops fragments below the alpha cut. Solid surfaces go without: a shader that may discard
    /// loses the early depth test, and a software rasteriser then shades every hidden fragment too.
    /// </summary>
    CutsAlpha = 2,

    /// <summary>Lit by face: the mesh's vertices carry no normals (see <see cref="GpuMesh"/>).</summary>
    Flat = 4,

    /// <summary>
    /// The texture (so textured too) is a cell of the <see cref="TextureAtlas"/>: each instance names its cell in
    /// its colour's alpha (such instances are opaque by tint) and samples only inside it.
    /// </summary>
    Atlas = 8,
}
