using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

/// <summary>
/// A triangle-mesh collider for track pieces. Always static: it never joins a rigid body, even
/// under one. Only the front faces (corners clockwise as seen) are hit by rays; editing the mesh
/// (its <see cref="Engine.Mesh.Version"/> grows) rebuilds the collider at the next step.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? _mesh;
    [NonSerialized] int _builtVersion = -1;

    /// <summary>The triangles, in the owner's local space; null takes no part.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { if (_mesh != value) { _mesh = value; ShapeChanged(); } }
    }

    internal override bool GeometryChanged => _mesh is not null && _mesh.Version != _builtVersion;

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        if (_mesh is null) return;
        _builtVersion = _mesh.Version;
        var source = _mesh.Vertices;
        var indices = _mesh.Triangles;
        int count = indices.Length - indices.Length % 3;
        if (count == 0) return;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) vertices[i] = (offset + Vector3.Transform(source[i] * scale, rotation)).ToJ();
        var mesh = new TriangleMesh(vertices, indices.AsSpan(0, count), ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new ColliderTriangleShape(mesh, i, this));
    }

    internal override float InnerRadius(Vector3 scale) => 0f;
}
