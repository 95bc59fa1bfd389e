using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DashDerby.Engine;

/// <summary>
/// A capsule collider: a cylinder with half-sphere ends, <see cref="Height"/> long in total
/// (ends included) along the local axis <see cref="Direction"/>, <see cref="Radius"/> thick.
/// A height below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    /// <summary>Radius in the owner's local space, metres (default 0.5); scaled by the larger of the two cross-axis scales.</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    /// <summary>Total length from end to end, metres (default 2), along <see cref="Direction"/>.</summary>
    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; ShapeChanged(); } }
    }

    /// <summary>The local axis of the capsule: 0 = x, 1 = y (default), 2 = z.</summary>
    /// <exception cref="ArgumentOutOfRangeException">for values other than 0, 1 and 2.</exception>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The capsule axis is 0 (x), 1 (y) or 2 (z).");
            if (_direction != value) { _direction = value; ShapeChanged(); }
        }
    }

    (float Radius, float Length) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = _direction == 0 ? s.X : _direction == 1 ? s.Y : s.Z;
        float across = _direction == 0 ? MathF.Max(s.Y, s.Z) : _direction == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = MathF.Max(0.001f, MathF.Abs(_radius) * across);
        float length = MathF.Max(0f, MathF.Abs(_height) * along - 2f * r);
        return (r, length);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var (r, length) = Scaled(scale);
        // Jitter2's capsule runs along its local y; turn it onto x or z.
        var axis = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        RigidBodyShape shape = length > 0f ? new ColliderCapsuleShape(r, length, this) : new ColliderSphereShape(r, this);
        into.Add(Place(shape, offset, rotation * axis));
    }

    internal override float InnerRadius(Vector3 scale) => Scaled(scale).Radius;
}
