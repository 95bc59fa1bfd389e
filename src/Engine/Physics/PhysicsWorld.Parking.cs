using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    // Contacts a parked body has room for: a piece of rubble in a heap on a triangle road touches
    // several of the road's triangles and the pieces round it.
    const int ParkedContacts = 16;
    // Triggers a parked collider's neighbour lists have room for: a piece of rubble meets a few at once.
    const int ParkedNeighbours = 8;

    /// <summary>
    /// A rigidbody that is switched off when the world first sees it and has solid colliders of
    /// its own (a barrier's rubble, ready to fall when the barrier breaks) gets its body and
    /// shapes made now and parked (<see cref="JitterParking"/>), with room for its first contacts
    /// and triggers, so switching it on in the race makes nothing. A rigidbody switched off later
    /// in the race is not parked.
    /// </summary>
    void Park(Rigidbody rb)
    {
        rb.ParkingDecided = true;
        _subtreeScratch.Clear();
        rb.SceneObject.GetComponentsInChildren(_subtreeScratch, includeInactive: true);
        for (int i = 0; i < _subtreeScratch.Count; i++)
        {
            var c = _subtreeScratch[i];
            if (c.IsDestroyed || !c.Enabled || c.IsTrigger || OwnerOf(c) != rb) continue;
            var scale = c.Transform.LossyScale;
            var (offset, rotation) = Placement(c, rb);
            var shapes = c.ParkedShapes ??= new List<RigidBodyShape>(1);
            shapes.Clear();
            c.BuildShapes(shapes, scale, offset, rotation);
            c.ParkedScale = scale;
            c.ParkedOffset = offset;
            c.ParkedRotation = rotation;
            var near = c.Neighbours ??= new TriggerNeighbours();
            near.Shapes.EnsureCapacity(ParkedNeighbours);
            near.Resting.EnsureCapacity(ParkedNeighbours);
            if (rb.Parked is null)
            {
                rb.Parked = JitterParking.Park(_world);
                JitterRoom.ForParkedBody(rb.Parked, ParkedContacts, BodiesPerIsland);
            }
        }
        _subtreeScratch.Clear();
    }

    /// <summary>The body for a rigidbody switched on: its parked one, woken, or a new one.</summary>
    Jitter2.Dynamics.RigidBody BodyFor(Rigidbody rb)
    {
        rb.ParkingDecided = true;
        if (rb.Parked is not { } body) return _world.CreateRigidBody();
        rb.Parked = null;
        JitterParking.Wake(_world, body);
        return body;
    }

    /// <summary>A collider being built takes its parked shapes when they were made for its present scale and placement; otherwise they are dropped.</summary>
    static bool TakeParkedShapes(Collider c, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        if (c.ParkedShapes is not { Count: > 0 } parked) return false;
        bool same = scale == c.ParkedScale && offset == c.ParkedOffset && rotation == c.ParkedRotation;
        if (same)
            for (int i = 0; i < parked.Count; i++)
            {
                JitterParking.Renumber(parked[i]);
                c.Shapes.Add(parked[i]);
            }
        parked.Clear();
        return same;
    }

    /// <summary>A parked body whose rigidbody goes leaves the world with it.</summary>
    void Unpark(Rigidbody rb)
    {
        if (rb.Parked is null) return;
        _world.Remove(rb.Parked);
        rb.Parked = null;
    }
}
