using System.Numerics;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>What one instanced draw sets on the surface shader besides its variant: texture, uv transform and flags.</summary>
internal readonly record struct DrawSurface(Texture2D Texture, Vector4 UvTransform, float Emission, bool Unlit, float AlphaCut);
