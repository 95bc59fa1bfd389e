using System.Numerics;

namespace DashDerby.Engine;

/// <summary>Spheres around meshes, for telling cheaply whether something may be in view.</summary>
internal static class BoundingSphere
{
    /// <summary>The sphere through the corners of a mesh's bounding box, in the mesh's own space.</summary>
    public static (Vector3 Center, float Radius) Of(Mesh mesh)
    {
        var (min, max) = mesh.Bounds;
        return ((min + max) / 2f, (max - min).Length() / 2f);
    }

    /// <summary>The sphere of a mesh sphere placed by <paramref name="placement"/> (its largest axis scale).</summary>
    public static (Vector3 Center, float Radius) Place(Vector3 center, float radius, in Matrix4x4 placement)
    {
        float sx = new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared();
        float sy = new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared();
        float sz = new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared();
        return (Vector3.Transform(center, placement), radius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))));
    }
}
