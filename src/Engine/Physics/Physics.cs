using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The physics world of the running host: gravity, layer collisions, ray casts, sphere casts and
/// overlap tests. Queries see colliders added or changed since the last step, but transforms moved
/// by code only after the next physics step (call <see cref="SyncTransforms"/> to see them at once).
/// Directions need not be unit length; a zero direction hits nothing. Layer masks have bit n set
/// for layer n; the default mask leaves out <see cref="IgnoreRaycastLayer"/>.
/// </summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layer that casts with the default mask do not see (layer 2).</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The default mask of the casts: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>World gravity in m/s², (0, −9.81, 0) on every new host. Read by the step each time; changing it wakes every body.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether casts and overlap tests see trigger colliders (default true, reset on every new host).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts and trigger calls between layers <paramref name="layerA"/> and <paramref name="layerB"/>. Reset on every new host.</summary>
    /// <exception cref="ArgumentOutOfRangeException">for layers outside 0..31.</exception>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        World.IgnoreLayerCollision(layerA, layerB, ignore);
    }

    /// <summary>Whether contacts between the two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return !World.LayersCollide(layerA, layerB);
    }

    /// <summary>Brings every body and collider to the current transforms now, instead of at the next step.</summary>
    public static void SyncTransforms()
    {
        var w = World;
        w.SyncStructure();
        w.SyncTransforms();
        w.SyncStructure();
    }

    /// <summary>The nearest collider along a ray. A collider the ray starts inside is not hit.</summary>
    /// <param name="origin">Start of the ray, world metres.</param>
    /// <param name="direction">Direction of the ray, world space.</param>
    /// <param name="hit">The hit, or default when nothing was hit.</param>
    /// <param name="maxDistance">Length of the ray, metres.</param>
    /// <param name="layerMask">Layers to see.</param>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>Whether a ray hits anything; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The nearest collider along <paramref name="ray"/>; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider along a ray, nearest first, one hit per collider, into <paramref name="results"/> (no allocation); returns how many were written. Hits beyond the buffer are dropped, farthest first.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask);

    /// <summary>Every collider along a ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var w = World;
        w.RaycastAll(origin, direction, Span<RaycastHit>.Empty, maxDistance, layerMask);
        return w.LastHits();
    }

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets when moved from <paramref name="origin"/> along <paramref name="direction"/>; a collider it overlaps at the start is hit at distance 0.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider a moving sphere meets, nearest first, one hit per collider, into <paramref name="results"/> (no allocation); returns how many were written.</summary>
    /// <param name="origin">Centre of the sphere at the start, world metres.</param>
    /// <param name="radius">Radius of the sphere, metres.</param>
    /// <param name="direction">Direction of travel, world space.</param>
    /// <param name="results">Receives the hits.</param>
    /// <param name="maxDistance">How far the centre travels, metres.</param>
    /// <param name="layerMask">Layers to see.</param>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.SphereCastAll(origin, radius, direction, results, maxDistance, layerMask);

    /// <summary>Every collider a moving sphere meets, nearest first, in a new array; see <see cref="SphereCastAll(Vector3, float, Vector3, RaycastHit[], float, int)"/>.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var w = World;
        w.SphereCastAll(origin, radius, direction, Span<RaycastHit>.Empty, maxDistance, layerMask);
        return w.LastHits();
    }

    /// <summary>Every collider that overlaps a sphere, into <paramref name="results"/> (no allocation); returns how many were written.</summary>
    public static int OverlapSphere(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers) =>
        World.OverlapSphere(position, radius, results, layerMask);

    /// <summary>Every collider that overlaps a sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers)
    {
        var w = World;
        w.OverlapSphere(position, radius, Span<Collider>.Empty, layerMask);
        return w.LastOverlaps();
    }

    static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, layer, "Layers run from 0 to 31.");
    }
}
