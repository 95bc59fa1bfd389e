/*
 * Answers ray casts, sphere casts and sphere overlap tests against the physics tree. Each cast
 * goes through Prepare, which builds queued structure and stores the mask and unit direction in
 * fields; the tree then calls the pre and post filters, which read those fields. Single casts let
 * the tree return its hit, while the all-hits casts gather into _hits inside the post filter and
 * finish in CopySorted. Because this state and the result lists are shared, one query must finish
 * before another starts, and LastHits or LastOverlaps must be read before the next query of their
 * kind.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre _raycastPre;
    readonly DynamicTree.RayCastFilterPost _raycastPost;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<RaycastHit> _hits = new();
    readonly List<Collider> _overlaps = new();
    /// <summary>
    /// Its radius is overwritten by each OverlapSphere call, so nothing else may rely on it.
    /// </summary>
    readonly SphereShape _probe = new(1f);
    int _queryMask;
    /// <summary>
    /// Switches the post filters between accepting a hit (false) and recording it and rejecting it
    /// (true).
    /// </summary>
    bool _collectAll;
    Vector3 _queryOrigin, _queryDirection;

    /// <summary>Whether ray and sphere casts and overlap tests see triggers (default true).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>
    /// Layer 3 is tested against bit value 8 of the mask. The layer is read live from the object,
    /// but the trigger state is the one the shapes were built with, so a changed trigger flag
    /// counts only after a rebuild.
    /// </summary>
    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var c } && (_queryMask & (1 << c.SceneObject.Layer)) != 0 && (QueriesHitTriggers || !c.BuiltTrigger);

    bool RaycastPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    // A ray that starts inside a collider does not hit it (the runner's own capsule, for one).
    bool RaycastPost(DynamicTree.RayCastResult result)
    {
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f) return false;
        if (!_collectAll) return true;
        AddHit(((IColliderShape)result.Entity!).Collider, _queryOrigin + _queryDirection * result.Lambda, result.Normal.ToV(), result.Lambda);
        // Rejecting the recorded hit makes the tree go on searching instead of settling on it.
        return false;
    }

    bool SweepPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    /// <summary>
    /// Unlike RaycastPost, this keeps hits at distance zero: a sphere that starts in contact with a
    /// collider reports it.
    /// </summary>
    bool SweepPost(DynamicTree.SweepCastResult result)
    {
        if (!_collectAll) return true;
        AddHit(((IColliderShape)result.Entity!).Collider, result.PointB.ToV(), SweepNormal(result.Normal, result.Lambda), result.Lambda);
        return false;
    }

    /// <summary>
    /// At distance zero or with a zero normal there is no direction to normalise, which would give
    /// NaN, so the normal faces back along the sweep.
    /// </summary>
    Vector3 SweepNormal(JVector normal, float lambda) =>
        lambda <= 0f || normal.LengthSquared() == 0f ? -_queryDirection : -Vector3.Normalize(normal.ToV());

    /// <summary>Keeps the nearest hit per collider (a mesh can be hit on several triangles).</summary>
    void AddHit(Collider c, Vector3 point, Vector3 normal, float distance)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Collider != c) continue;
            // Triangles of one mesh hit at 4.0, 2.5 and 3.1 leave a single hit at 2.5.
            if (distance < _hits[i].Distance) _hits[i] = new RaycastHit(c, point, normal, distance);
            return;
        }
        _hits.Add(new RaycastHit(c, point, normal, distance));
    }

    bool Prepare(Vector3 direction, float maxDistance, int layerMask, out JVector dir, out float maxLambda)
    {
        // Brings in queued builds and removals only; transforms moved by code wait for
        // SyncTransforms.
        SyncStructure();
        dir = default;
        maxLambda = 0f;
        float length = direction.Length();
        // The negated comparisons also refuse NaN, which would pass a plain "less than or equal"
        // test.
        if (_disposed || !(length > 1e-12f) || !(maxDistance > 0f)) return false;
        // With a unit direction, the lambda the tree returns is the distance itself.
        _queryDirection = direction / length;
        dir = _queryDirection.ToJ();
        maxLambda = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        _queryMask = layerMask;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!Prepare(direction, maxDistance, layerMask, out var dir, out float maxLambda)) return false;
        _collectAll = false;
        _queryOrigin = origin;
        if (!_world.DynamicTree.RayCast(origin.ToJ(), dir, maxLambda, _raycastPre, _raycastPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(((IColliderShape)proxy!).Collider, origin + _queryDirection * lambda, normal.ToV(), lambda);
        return true;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance, int layerMask)
    {
        // Cleared before Prepare can refuse, so a refused query leaves LastHitCount at zero and
        // not at the previous result.
        _hits.Clear();
        if (!Prepare(direction, maxDistance, layerMask, out var dir, out float maxLambda)) return 0;
        _collectAll = true;
        _queryOrigin = origin;
        _world.DynamicTree.RayCast(origin.ToJ(), dir, maxLambda, _raycastPre, _raycastPost, out _, out _, out _);
        _collectAll = false;
        return CopySorted(results);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        // The radius is tested first, so a bad radius returns before anything is synchronised.
        if (!(radius > 0f) || !Prepare(direction, maxDistance, layerMask, out var dir, out float maxLambda)) return false;
        _collectAll = false;
        var start = origin.ToJ();
        if (!_world.DynamicTree.SweepCastSphere(radius, start, dir, maxLambda, _sweepPre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit(((IColliderShape)proxy!).Collider, pointB.ToV(), SweepNormal(normal, lambda), lambda);
        return true;
    }

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results, float maxDistance, int layerMask)
    {
        _hits.Clear();
        if (!(radius > 0f) || !Prepare(direction, maxDistance, layerMask, out var dir, out float maxLambda)) return 0;
        _collectAll = true;
        var start = origin.ToJ();
        _world.DynamicTree.SweepCastSphere(radius, start, dir, maxLambda, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        _collectAll = false;
        return CopySorted(results);
    }

    /// <summary>How many hits the last all-hits query found (results beyond a buffer's length are dropped, farthest first).</summary>
    public int LastHitCount => _hits.Count;

    /// <summary>
    /// Sorts _hits in place, which is why LastHits comes out in order. With 3 hits and room for 2,
    /// it returns 2 and LastHitCount stays 3.
    /// </summary>
    int CopySorted(Span<RaycastHit> results)
    {
        // Insertion sort: stable, allocation-free, and the lists are short.
        for (int i = 1; i < _hits.Count; i++)
        {
            var h = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].Distance > h.Distance) { _hits[j + 1] = _hits[j]; j--; }
            _hits[j + 1] = h;
        }
        int n = Math.Min(results.Length, _hits.Count);
        for (int i = 0; i < n; i++) results[i] = _hits[i];
        return n;
    }

    /// <summary>Copies the sorted hits of the last all-hits query into a new array.</summary>
    public RaycastHit[] LastHits() => _hits.ToArray();

    public int OverlapSphere(Vector3 position, float radius, Span<Collider> results, int layerMask)
    {
        SyncStructure();
        _overlaps.Clear();
        if (_disposed || !(radius > 0f)) return 0;
        _queryMask = layerMask;
        _probe.Radius = radius;
        var centre = position.ToJ();
        var extent = new JVector(radius, radius, radius);
        _proxyScratch.Clear();
        var box = new JBoundingBox(centre - extent, centre + extent);
        // The box query only gathers candidates, corners of the cube included; NarrowPhase.Overlap
        // below decides.
        _world.DynamicTree.Query(_proxyScratch, box);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < _proxyScratch.Count; i++)
        {
            if (_proxyScratch[i] is not RigidBodyShape shape || !Accepts(shape)) continue;
            var c = ((IColliderShape)shape).Collider;
            // A collider with several shapes is listed once. One whose first shape missed is still
            // tested with its others.
            if (_overlaps.Contains(c)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(_probe, shape, identity, body.Orientation, centre, body.Position)) _overlaps.Add(c);
        }
        _proxyScratch.Clear();
        int n = Math.Min(results.Length, _overlaps.Count);
        for (int i = 0; i < n; i++) results[i] = _overlaps[i];
        return n;
    }

    /// <summary>The colliders of the last overlap test, in a new array.</summary>
    public Collider[] LastOverlaps() => _overlaps.ToArray();
}
