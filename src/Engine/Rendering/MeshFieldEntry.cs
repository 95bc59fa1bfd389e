using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// One placed copy in a <see cref="MeshField"/>: which of the field's meshes, where (scale, then
/// rotation, then offset, as a row-vector matrix in the field object's local space, like
/// <see cref="Transform.LocalToWorldMatrix"/>) and its colour, multiplied with the material's
/// colour and the mesh's vertex colours.
/// </summary>
public readonly record struct MeshFieldEntry(int Mesh, Matrix4x4 Placement, Color Color);
