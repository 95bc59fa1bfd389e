using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace DashDerby.Engine;

/// <summary>
/// Bodies made before they are needed and woken as if they were new. Making a body and its
/// shapes when a rigidbody is switched on (a barrier breaking into rubble) allocates in the
/// middle of a race; a body made earlier and parked (static, without shapes, asleep from the
/// next step on) costs nothing until then. Jitter2 would wake a parked body only at the next
/// step's island pass, a step later than a new body, which starts awake; and a shape's id, which
/// orders its contacts, is taken when it is made. So waking does what that pass does for the one
/// body at once, and a parked shape takes a new id as it goes in: the race runs as it would with
/// bodies and shapes made on the spot. The members reached are not public and are reached by
/// name (a renamed one fails the tests with MissingFieldException).
/// </summary>
internal static class JitterParking
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "memRigidBodies")]
    static extern ref PartitionedBuffer<RigidBodyData> BodyData(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "bodies")]
    static extern ref PartitionedSet<RigidBody> Bodies(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islands")]
    static extern ref PartitionedSet<Island> Islands(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "MarkedAsActive")]
    static extern ref bool MarkedAsActive(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ShapeId")]
    static extern ref ulong IdOf(Shape shape);

    /// <summary>A body that takes no part in the race until it is woken: static and without shapes.</summary>
    public static RigidBody Park(World world)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>
    /// Wakes a parked body at once, as a new body starts: its data, the body and its island move
    /// to the world's awake part, and the island counts as awake this step. Its motion type is
    /// set after this, as for a new body (which also starts its sleep clock afresh).
    /// </summary>
    public static void Wake(World world, RigidBody body)
    {
        var island = body.Island;
        if (!body.IsActive)
        {
            body.Data.IsActive = true;
            BodyData(world).MoveToActive(body.Handle);
            Bodies(world).MoveToActive(body);
        }
        Islands(world).MoveToActive(island);
        MarkedAsActive(island) = true;
    }

    /// <summary>Gives a parked shape the id a shape made now would get.</summary>
    public static void Renumber(RigidBodyShape shape) => IdOf(shape) = World.RequestId();
}
