using System.Numerics;

namespace DashDerby.Render;

/// <summary>
/// What instances must share to go into one draw call: geometry, texture (or the atlas, whose
/// cell each instance names), uv transform and surface flags. Colours travel per instance.
/// </summary>
internal readonly record struct InstanceKey(GpuMesh Mesh, Engine.Texture2D? Texture, bool Atlas, Vector4 UvTransform, float Emission, bool Unlit, bool Transparent, bool Cutout);
