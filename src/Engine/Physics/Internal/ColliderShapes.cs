using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

/// <summary>A Jitter2 shape that knows the collider it was built for, so every callback leads back to the scene.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class ColliderBoxShape(JVector size, Collider collider) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderSphereShape(float radius, Collider collider) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderCapsuleShape(float radius, float length, Collider collider) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderTriangleShape(TriangleMesh mesh, int index, Collider collider) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A collider's shape placed away from its body's origin (a centre offset, a child object, a capsule along x or z).</summary>
internal sealed class ColliderPlacedShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider collider)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}
