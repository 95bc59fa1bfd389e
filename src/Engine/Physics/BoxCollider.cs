using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DashDerby.Engine;

/// <summary>A box collider: <see cref="Size"/> full edge lengths around <see cref="Collider.Center"/>, along the owner's local axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the owner's local space, metres (default 1 × 1 × 1). Zero or negative edges are made 1 mm thick.</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(0.001f));
        into.Add(Place(new ColliderBoxShape(size.ToJ(), this), offset, rotation));
    }

    internal override float InnerRadius(Vector3 scale)
    {
        var s = Vector3.Abs(_size * scale);
        return 0.5f * MathF.Min(s.X, MathF.Min(s.Y, s.Z));
    }
}
