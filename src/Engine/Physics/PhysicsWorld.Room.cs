using Jitter2.Dynamics;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    // Contacts a dynamic body is given room for before it touches anything: a racer on the track
    // with a neighbour or two and a gate around it.
    const int ContactsPerBody = 4;
    // Bodies an island is given room for: a pile of racers, or a barrier's rubble in one heap.
    const int BodiesPerIsland = 16;
    // Placeholder contact ids count down from the top, far above any id Jitter2 hands out; taking
    // none from Jitter2 keeps the real shapes' ids, and so the contact order, as they would be.
    const ulong PlaceholderIds = ulong.MaxValue;

    int _bodiesSeen;
    int _dynamicSeen;
    int _dynamicRoom;

    /// <summary>
    /// After bodies were built or removed: when a new field of dynamic bodies has appeared in a
    /// world that had none (a level was built), makes room for their contacts. Jitter2 keeps its
    /// pair table, its arbiter pool and its contact storage at their largest size but has no
    /// setting for it, so a fresh world would grow them in the middle of the race as racers first
    /// bump into the track and each other. So placeholder contacts between each dynamic body and
    /// the world's fixed null body are made and removed at once (no body is moved, woken or
    /// joined to another), and the engine's own contact tables are sized alike; Jitter2's
    /// collections per body, per island and per step get theirs too (<see cref="MakeRoomInJitter"/>).
    /// Bodies that join a running field (a ragdoll, a late racer) grow the tables as they go.
    /// </summary>
    void MakeRoomForContacts()
    {
        int bodies = _world.RigidBodies.Count;
        if (bodies == _bodiesSeen) return;
        _bodiesSeen = bodies;
        int dynamic = 0;
        foreach (var body in _world.RigidBodies)
            if (body.MotionType == MotionType.Dynamic) dynamic++;
        bool newField = _dynamicSeen == 0;
        _dynamicSeen = dynamic;
        if (!newField || dynamic <= _dynamicRoom) return;
        int contacts = ContactsPerBody * dynamic;

        // Jitter2 splits its pair table into parts by the key's hash, which is seeded anew in every
        // run, so each part gets its share of the placeholders: made without looking, they could
        // leave a part empty, to grow with the first real contact in it.
        var field = new RigidBody[dynamic];
        int next = 0;
        foreach (var body in _world.RigidBodies)
            if (body.MotionType == MotionType.Dynamic) field[next++] = body;
        int shards = JitterRoom.PairTableShards;
        int perShard = (contacts + shards - 1) / shards;
        var inShard = new int[shards];
        var placeholders = new Arbiter[perShard * shards];
        int made = 0;
        for (ulong id = PlaceholderIds; made < placeholders.Length; id -= 2)
        {
            int shard = JitterRoom.PairTableShard(new ArbiterKey(id, id - 1), shards);
            if (inShard[shard] == perShard) continue;
            inShard[shard]++;
            _world.GetOrCreateArbiter(id, id - 1, field[made % dynamic], _world.NullBody, out placeholders[made++]);
        }
        JitterRoom.ForSolveOrder(_world);
        foreach (var placeholder in placeholders) _world.Remove(placeholder);

        _dynamicRoom = dynamic;
        _touching.EnsureCapacity(contacts);
        _entries.EnsureCapacity(contacts);
        if (_contacts.Length < contacts) Array.Resize(ref _contacts, contacts);
        _contactIndex.EnsureCapacity(contacts);
        _triggersNow.EnsureCapacity(dynamic);
        _triggersPrev.EnsureCapacity(dynamic);
        _triggerKeysNow.EnsureCapacity(dynamic);
        _triggerKeysPrev.EnsureCapacity(dynamic);
        _fastBodies.EnsureCapacity(_bodies.Count);
        MakeRoomForTriggers();
        MakeRoomInJitter(dynamic);
    }

    /// <summary>
    /// Room in Jitter2's per-body, per-island and per-step collections for the field. Every
    /// rigidbody makes at most one moving body, built now or later, with one shape per collider
    /// on it (only mesh colliders make several, and they never move). A static solid body may
    /// have the whole field of <paramref name="dynamic"/> bodies on it at once; a moving body
    /// touches a few things at a time.
    /// </summary>
    void MakeRoomInJitter(int dynamic)
    {
        int moving = _bodies.Count, later = 0, movingShapes = 0;
        foreach (var rb in _bodies)
            if (rb.Body is null) later++;
        foreach (var c in _colliders)
            if (OwnerOf(c) is not null) movingShapes++;
        foreach (var body in _world.RigidBodies)
        {
            if (body.MotionType != MotionType.Static) JitterRoom.ForBody(body, ContactsPerBody);
            else if (HasSolidShape(body)) JitterRoom.ForBody(body, dynamic);
        }
        JitterRoom.ForIslands(_world, BodiesPerIsland, later);
        JitterRoom.ForSweeps(_world, moving, movingShapes);
        JitterRoom.ForStep(_world, _world.RigidBodies.Count + later, ContactsPerBody * dynamic);
        JitterRoom.ForRemovedShapes(_world, movingShapes);
    }

    static bool HasSolidShape(RigidBody body)
    {
        foreach (var shape in body.Shapes)
            if (shape is IColliderShape { Collider.BuiltTrigger: false }) return true;
        return false;
    }

    /// <summary>The room the trigger tables have (pair lists and keys, the tree search's scratch list, every neighbour list), for checking that a race does not grow them.</summary>
    internal int TriggerRoom
    {
        get
        {
            int room = _triggersNow.Capacity + _triggersPrev.Capacity + _triggerKeysNow.EnsureCapacity(0) + _triggerKeysPrev.EnsureCapacity(0) + _proxyScratch.Capacity;
            foreach (var c in _colliders)
                if (c.Neighbours is { } near) room += near.Shapes.Capacity + near.Resting.Capacity;
            return room;
        }
    }

    /// <summary>
    /// A racer's neighbour list grows the first time it meets more triggers at once than before,
    /// and the tree search's scratch list with it. Every solid collider that moves with a body,
    /// or will once it is switched on (a ragdoll's limbs, a barrier's rubble), gets its list now,
    /// with room for every static trigger there is, which no list can exceed.
    /// </summary>
    void MakeRoomForTriggers()
    {
        int statics = 0, all = 0;
        foreach (var c in _colliders)
        {
            if (!c.BuiltTrigger) continue;
            all += c.Shapes.Count;
            if (c.StaticBody is not null) statics += c.Shapes.Count;
        }
        _proxyScratch.EnsureCapacity(all);
        foreach (var c in _colliders)
        {
            bool built = c.Shapes.Count > 0;
            if (built ? c.BuiltTrigger || c.Owner is null : c.IsTrigger || OwnerOf(c) is null) continue;
            (c.Neighbours ??= new TriggerNeighbours()).Shapes.EnsureCapacity(statics);
        }
    }
}
