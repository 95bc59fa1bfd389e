using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Engine;

/// <summary>
/// Contacts. Solid pairs: the narrow-phase filter notes every shape pair that touches (the
/// engine's contact callback during the step), grouped per collider pair; a pair that was not
/// touching before reports an entry after the step. A pair counts as apart only after a few
/// steps without contact, so a body settling on the ground does not report again and again.
/// Triggers never make contacts (the broad-phase filter drops them); after the step each moving
/// body's shapes are tested against the triggers around them, and fast bodies are swept from
/// where they started the step so that they cannot jump over a thin trigger.
/// </summary>
internal sealed partial class PhysicsWorld : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>
    /// Shapes closer than this (metres apart) count as touching; speculative contacts further
    /// apart do not. The solver's predictive contacts hold bodies driven into each other about a
    /// centimetre apart, so the margin must be wider than that or a racer that catches up with a
    /// slower one never hears the bump.
    /// </summary>
    const float ContactSlop = 0.03f;

    /// <summary>Steps without contact before a pair counts as apart and may report a new entry.</summary>
    const int ApartSteps = 3;

    struct ContactRecord
    {
        public Collider A, B;
        public Vector3 RelativeVelocity;
        public Vector3 P0, P1, P2, P3;
        public int Count;
        public bool Touching;
    }

    /// <summary>A collider pair the narrow phase has seen lately: near (speculative contacts) or touching.</summary>
    struct Touch
    {
        public Collider A, B;
        public int LastSeen, LastTouched;
        public bool Touched;
        public Vector3 Approach;
    }

    struct TriggerPair(Collider trigger, Collider other, long key)
    {
        public readonly Collider Trigger = trigger, Other = other;
        public readonly long Key = key;
    }

    readonly TriangleEdgeCollisionFilter _edges = new();
    ContactRecord[] _contacts = new ContactRecord[64];
    int _contactCount;
    readonly Dictionary<long, int> _contactIndex = new();
    readonly Dictionary<long, Touch> _touching = new();
    readonly List<int> _entries = new();

    List<TriggerPair> _triggersNow = new(), _triggersPrev = new();
    HashSet<long> _triggerKeysNow = new(), _triggerKeysPrev = new();
    readonly List<IDynamicTreeProxy> _proxyScratch = new();
    readonly Collision _collision = new();
    readonly Vector3[] _pointScratch = new Vector3[4];

    static long Key(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.BuiltTrigger && !cb.BuiltTrigger && LayersCollide(ca.BuiltLayer, cb.BuiltLayer)
            && !(ca.BuiltGround && RidesGround(cb)) && !(cb.BuiltGround && RidesGround(ca));
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        if (shapeA is IColliderShape a && shapeB is IColliderShape b)
            RecordContact(a.Collider, b.Collider, shapeA.RigidBody, shapeB.RigidBody, (0.5f * (pointA + pointB)).ToV(), penetration >= -ContactSlop);
        return true;
    }

    /// <summary>
    /// Notes one shape pair of this step. Near pairs are kept too: with continuous collision the
    /// solver already slows two bodies a step before they touch, so the velocity they met with is
    /// the one seen while they were still apart.
    /// </summary>
    void RecordContact(Collider a, Collider b, RigidBody bodyA, RigidBody bodyB, Vector3 point, bool touching)
    {
        long key = Key(a, b);
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(_contactIndex, key, out bool exists);
        if (!exists)
        {
            if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
            index = _contactCount++;
            _contacts[index] = new ContactRecord { A = a, B = b, RelativeVelocity = (bodyA.Velocity - bodyB.Velocity).ToV() };
        }
        ref var r = ref _contacts[index];
        if (!touching) return;
        r.Touching = true;
        switch (r.Count)
        {
            case 0: r.P0 = point; break;
            case 1: r.P1 = point; break;
            case 2: r.P2 = point; break;
            case 3: r.P3 = point; break;
            default: return;
        }
        r.Count++;
    }
}
