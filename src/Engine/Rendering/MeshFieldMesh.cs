namespace DashDerby.Engine;

/// <summary>
/// One of the meshes of a <see cref="MeshField"/> with its distance detail: beyond
/// <see cref="FarDistance"/> metres from the camera a copy is drawn with <see cref="Far"/>
/// instead, when there is one. Pick the distance where the change cannot be seen.
/// </summary>
public readonly record struct MeshFieldMesh(Mesh Near, float FarDistance, Mesh? Far);
