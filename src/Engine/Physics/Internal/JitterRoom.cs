using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace DashDerby.Engine;

/// <summary>
/// Room in Jitter2's own collections, given once when a field is built. Jitter2 has no capacity
/// settings: a body's contact set and connection list, an island's body set, the island pool,
/// the continuous-collision lists and the step's scratch tables start small and grow the first
/// time a race needs more, in the middle of a step. None shrinks again (only <c>World.Trim</c>
/// trims them), so room given before the race lasts it. Room changes no order: a set, like a
/// list, walks its entries in the order they came whatever its room. None of it is public, so the fields are reached by name: a
/// Jitter2 release that renames one makes the first call here throw MissingFieldException (or
/// MissingMethodException), which the tests call. Lists of Jitter2's private nested types cannot
/// be named here: the continuous-collision queries and their hits are reached by reflection, and
/// the sorted contacts and island ranges are sized by running the step's own solve-order pass once.
/// </summary>
internal static class JitterRoom
{
    // Hits a swept shape is given room for: the ground and a few racers or track pieces in its path.
    const int HitsPerSweep = 8;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    static extern ref Stack<(Island Island, bool RaiseEvent)> IslandsGoingToSleep(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodies")]
    static extern ref List<RigidBody> CcdBodies(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodySet")]
    static extern ref HashSet<RigidBody> CcdBodySet(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdShapes")]
    static extern ref List<RigidBodyShape> CcdShapes(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdContacts")]
    static extern ref List<Arbiter> CcdContacts(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdPairs")]
    static extern ref Dictionary<ArbiterKey, Arbiter> CcdPairs(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "handleToIsland")]
    static extern ref Dictionary<int, int> HandleToIsland(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    static extern ref List<Arbiter> DispatchArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    static extern ref Stack<int> FreeTreeNodes(DynamicTree tree);

    // Continuous collision keeps one query per swept shape, each with its list of hits, and the
    // step keeps the contacts it breaks in a bag. The three are of Jitter2's private or internal
    // types, which an accessor cannot return, so they are reached by reflection, once per field built.
    static FieldInfo FieldOf(Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? throw new MissingFieldException(type.FullName, name);

    static IList CcdQueries(World world) => (IList)FieldOf(typeof(World), "ccdQueries").GetValue(world)!;

    static IList HitsOf(object query) => (IList)FieldOf(query.GetType(), "Hits").GetValue(query)!;

    static int CapacityOf(IList list) => (int)list.GetType().GetProperty("Capacity")!.GetValue(list)!;

    static void EnsureCapacity(IList list, int capacity)
    {
        if (CapacityOf(list) < capacity) list.GetType().GetProperty("Capacity")!.SetValue(list, capacity);
    }

    static object BrokenContacts(World world) => FieldOf(typeof(World), "brokenArbiters").GetValue(world)!;

    static FieldInfo ItemsOf(object bag) => FieldOf(bag.GetType(), "array");

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PrepareIslandSolveOrder")]
    static extern void PrepareIslandSolveOrder(World world);

    // A member of one of Jitter2's internal generic types is reached through an accessor class
    // generic in the same parameters, which the runtime fills in.
    static class PairTable<TKey, TValue> where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "ShardSuggestion")]
        public static extern int ShardSuggestion([UnsafeAccessorType("Jitter2.DataStructures.ShardedDictionary`2[!0,!1], Jitter2")] object? table, int threads);
    }

    /// <summary>How many parts the world's pair table is split into; a pair's part follows from its key's hash, which is seeded anew in every run.</summary>
    public static int PairTableShards => PairTable<ArbiterKey, Arbiter>.ShardSuggestion(null, Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion);

    /// <summary>The part of the world's pair table that holds the pair <paramref name="key"/>, picked as Jitter2 picks it.</summary>
    public static int PairTableShard(ArbiterKey key, int shards) => (key.GetHashCode() & int.MaxValue) % shards;

    /// <summary>Room in a body's contact set and, for a body that is not static, its list of bodies it touches.</summary>
    public static void ForBody(RigidBody body, int contacts)
    {
        ContactsOf(body).EnsureCapacity(contacts);
        if (body.MotionType != MotionType.Static) ConnectionsOf(body).EnsureCapacity(contacts);
    }

    /// <summary>Room in a parked body's contact set, its list of bodies it touches and its island, for when it is woken and falls.</summary>
    public static void ForParkedBody(RigidBody body, int contacts, int islandBodies)
    {
        ContactsOf(body).EnsureCapacity(contacts);
        ConnectionsOf(body).EnsureCapacity(contacts);
        BodiesOf(body.Island).EnsureCapacity(islandBodies);
    }

    /// <summary>
    /// Room for <paramref name="bodies"/> in every island and every pooled island, which bodies
    /// built later and islands split off take (a static body's island holds only itself, but goes
    /// to the pool when the body is removed, as a barrier's is when it breaks); and room in the pool
    /// (and among the islands going to sleep in one step) for every island there is and one for
    /// each of <paramref name="later"/> bodies built later.
    /// </summary>
    public static void ForIslands(World world, int bodies, int later)
    {
        var pool = IslandPool(world);
        int islands = world.Islands.Count + pool.Count + later;
        pool.EnsureCapacity(islands);
        IslandsGoingToSleep(world).EnsureCapacity(islands);
        foreach (var island in world.Islands) BodiesOf(island).EnsureCapacity(bodies);
        foreach (var island in pool) BodiesOf(island).EnsureCapacity(bodies);
    }

    /// <summary>Room in the continuous-collision lists for <paramref name="bodies"/> swept bodies carrying <paramref name="shapes"/> shapes.</summary>
    public static void ForSweeps(World world, int bodies, int shapes)
    {
        CcdBodies(world).EnsureCapacity(bodies);
        CcdBodySet(world).EnsureCapacity(bodies);
        CcdShapes(world).EnsureCapacity(shapes);
        CcdContacts(world).EnsureCapacity(shapes);
        CcdPairs(world).EnsureCapacity(shapes);
        var queries = CcdQueries(world);
        EnsureCapacity(queries, shapes);
        var queryType = queries.GetType().GetGenericArguments()[0];
        while (queries.Count < shapes)
            queries.Add(Activator.CreateInstance(queryType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [world], null));
        foreach (var query in queries) EnsureCapacity(HitsOf(query!), HitsPerSweep);
    }

    /// <summary>Room for the tree nodes <paramref name="shapes"/> removed shapes free (a leaf and its parent each), which the tree keeps for reuse.</summary>
    public static void ForRemovedShapes(World world, int shapes) => FreeTreeNodes(world.DynamicTree).EnsureCapacity(2 * shapes);

    /// <summary>Room in the step's tables for <paramref name="bodies"/> bodies awake at once and <paramref name="newContacts"/> contacts made (or broken) in one step.</summary>
    public static void ForStep(World world, int bodies, int newContacts)
    {
        HandleToIsland(world).EnsureCapacity(bodies);
        DispatchArbiters(world).EnsureCapacity(newContacts);
        var broken = BrokenContacts(world);
        var items = ItemsOf(broken);
        var array = (JHandle<ContactData>[])items.GetValue(broken)!;
        if (array.Length >= newContacts) return;
        Array.Resize(ref array, newContacts);
        items.SetValue(broken, array);
    }

    /// <summary>The room all the collections above have, summed: for checking that a race grows none of them.</summary>
    public static long Capacity(World world)
    {
        long room = IslandPool(world).EnsureCapacity(0) + IslandsGoingToSleep(world).EnsureCapacity(0)
            + CcdBodies(world).Capacity + CcdBodySet(world).EnsureCapacity(0) + CcdShapes(world).Capacity
            + CcdContacts(world).Capacity + CcdPairs(world).EnsureCapacity(0)
            + HandleToIsland(world).EnsureCapacity(0) + DispatchArbiters(world).Capacity
            + FreeTreeNodes(world.DynamicTree).EnsureCapacity(0);
        var broken = BrokenContacts(world);
        room += ((Array)ItemsOf(broken).GetValue(broken)!).Length;
        var queries = CcdQueries(world);
        room += CapacityOf(queries);
        foreach (var query in queries) room += CapacityOf(HitsOf(query!));
        foreach (var body in world.RigidBodies) room += ContactsOf(body).EnsureCapacity(0) + ConnectionsOf(body).Capacity;
        foreach (var island in world.Islands) room += BodiesOf(island).EnsureCapacity(0);
        foreach (var island in IslandPool(world)) room += BodiesOf(island).EnsureCapacity(0);
        return room;
    }

    /// <summary>
    /// Sizes the step's sorted contacts and island ranges by sorting the contacts there are now.
    /// The pass is the one every step starts its solve with and only fills those scratch tables,
    /// which the next step fills afresh. It finds each contact's island among the awake bodies,
    /// so while any moving body sleeps it is left to the step.
    /// </summary>
    public static void ForSolveOrder(World world)
    {
        foreach (var body in world.RigidBodies)
            if (body.MotionType != MotionType.Static && !body.IsActive) return;
        PrepareIslandSolveOrder(world);
    }
}
