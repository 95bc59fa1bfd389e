using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DashDerby.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Collider.Center"/>; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>Radius in the owner's local space, metres (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation) =>
        into.Add(Place(new ColliderSphereShape(InnerRadius(scale), this), offset, rotation));

    internal override float InnerRadius(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return MathF.Max(0.001f, MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
