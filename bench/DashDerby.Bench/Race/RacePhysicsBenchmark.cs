using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Bench.Race;

/// <summary>
/// The physics of a real race, two seconds past the start on level 1: every body's velocity set as
/// it was then, and one step. <see cref="GameStep"/> steps the game's own world: transforms moved
/// by code synced in, the step, the ground rays, moved bodies written back to their transforms,
/// trigger pairs (each moving collider against the static triggers in its neighbour list and the
/// triggers on moving bodies, fast bodies swept along their step) and the trigger and contact
/// calls. Of the game's code only those calls run, so no hazard moves. <see cref="BareJitterStep"/>
/// steps a bare Jitter2 world built from the same colliders with the same shapes and settings, once
/// the game's world has run its warm-up steps (its trigger calls wake level 1's crates, which then
/// move under gravity alone in both worlds): the same solve mode, motion types, damping, allowed
/// motion, continuous collision only for fast bodies and only for pairs that move against each
/// other fast enough, triggers and the racers' pairs with the road kept out of the narrow phase,
/// and the racers held on the road by one downward ray each through Jitter2's own tree; it looks
/// for no trigger pairs and writes nothing back. <see cref="BareJitterStepWithGroundGrid"/> is the
/// same bare world with those rays answered by the game's ground grid, so the two ratios show what
/// the layer costs with and without the grid's gain. 50 steps are one second of racing.
/// </summary>
[MemoryDiagnoser]
public class RacePhysicsBenchmark
{
    const int Steps = 50;
    const float Dt = 0.02f;

    [Params(20, 60)]
    public int Racers;

    PhysicsWorld _game = null!;
    readonly List<(Rigidbody Body, Vector3 Velocity)> _moving = new();
    World _bare = null!;
    readonly GroundGrid _groundGrid = new();
    readonly List<(RigidBody Body, JVector? Held, float Clearance, float Radius)> _bareMoving = new();

    [GlobalSetup]
    public void Setup()
    {
        var host = RaceSetup.Start(Racers);
        _game = host.GetSystem<PhysicsWorld>()!;
        foreach (var rb in SceneObject.FindObjectsOfType<Rigidbody>())
            if (rb.Body is { MotionType: MotionType.Dynamic }) _moving.Add((rb, rb.Velocity));
        // The game's trigger calls wake bodies as the racers run on (the crates of level 1's
        // crate zone); the bare copy is made afterwards so that it holds them too.
        for (int i = 0; i < 200; i++) GameStep();
        BuildBare();
        for (int i = 0; i < 200; i++) { BareJitterStep(); BareJitterStepWithGroundGrid(); }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        RaceSetup.End();
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void GameStep()
    {
        for (int s = 0; s < Steps; s++)
        {
            foreach (var (body, velocity) in _moving) body.Velocity = velocity;
            _game.FixedStep(Dt);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void BareJitterStep() => BareSteps(groundGrid: null);

    /// <summary>The bare world again, its racers' ground rays answered by the same ground grid the game uses.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void BareJitterStepWithGroundGrid() => BareSteps(_groundGrid);

    void BareSteps(GroundGrid? groundGrid)
    {
        var down = new JVector(0f, -1f, 0f);
        for (int s = 0; s < Steps; s++)
        {
            float thinnest = float.MaxValue;
            foreach (var (body, held, _, radius) in _bareMoving)
            {
                if (held is { } velocity) body.Velocity = velocity;
                body.EnableCcd = body.Velocity.LengthSquared() * Dt * Dt > radius * radius;
                if (body.EnableCcd) thinnest = MathF.Min(thinnest, radius);
            }
            _bare.CcdVelocityThreshold = thinnest == float.MaxValue ? 0.1f : MathF.Max(0.1f, thinnest / Dt);
            _bare.Step(Dt, multiThread: false);
            foreach (var (body, _, clearance, _) in _bareMoving)
            {
                if (clearance < 0f) continue;
                var p = body.Position;
                var from = new JVector(p.X, p.Y + 0.5f, p.Z);
                float lambda;
                bool hit = groundGrid is null
                    ? _bare.DynamicTree.RayCast(from, down, 0.5f + clearance, IsGround, null, out _, out _, out lambda)
                    : groundGrid.CastDown(new Vector3(from.X, from.Y, from.Z), 0.5f + clearance, out lambda);
                if (!hit) continue;
                float y = from.Y - lambda + clearance;
                if (p.Y >= y) continue;
                ref var data = ref body.Data;
                data.Position = new JVector(p.X, y, p.Z);
                if (data.Velocity.Y < 0f) data.Velocity = new JVector(data.Velocity.X, 0f, data.Velocity.Z);
            }
        }
    }

    static bool IsGround(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider.BuiltGround: true };

    /// <summary>Every live collider of the race again, on bodies of a new world placed where the game's are.</summary>
    void BuildBare()
    {
        _bare = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new PairFilter() };
        var bodies = new Dictionary<RigidBody, RigidBody>();
        foreach (var c in SceneObject.FindObjectsOfType<Collider>())
        {
            var source = c.StaticBody ?? c.Owner?.Body;
            if (source is null || c.Shapes.Count == 0) continue;
            if (!bodies.TryGetValue(source, out var body))
            {
                body = _bare.CreateRigidBody();
                body.Position = source.Position;
                body.Orientation = source.Orientation;
                body.MotionType = source.MotionType == MotionType.Static ? MotionType.Static : source.MotionType;
                body.AffectedByGravity = source.AffectedByGravity;
                body.AllowedMotion = source.AllowedMotion;
                body.Damping = source.Damping;
                bodies.Add(source, body);
            }
            var shapes = new List<RigidBodyShape>();
            c.BuildShapes(shapes, c.BuiltScale, c.BuiltOffset, c.BuiltRotation);
            body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            if (!c.BuiltGround) continue;
            foreach (var shape in shapes)
            {
                ((TriangleShape)shape).GetWorldVertices(out var a, out var b, out var d);
                _groundGrid.Add(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z), new Vector3(d.X, d.Y, d.Z));
            }
        }
        _groundGrid.Build();
        foreach (var (source, body) in bodies)
        {
            if (source.MotionType != MotionType.Dynamic) continue;
            var rb = (Rigidbody)source.Tag!;
            body.SetMassInertia(rb.Mass);
            body.Velocity = source.Velocity;
            body.AngularVelocity = source.AngularVelocity;
            if (!source.IsActive) body.SetActivationState(false);
            int held = _moving.FindIndex(m => m.Body == rb);
            _bareMoving.Add((body, held >= 0 ? _moving[held].Velocity.ToJ() : null, rb.GroundClearance ?? -1f, rb.SolidRadius));
        }
    }

    /// <summary>What the game keeps out of the narrow phase: triggers (checked by overlap instead) and racers with the road under them.</summary>
    sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape { Collider: var a } || proxyB is not IColliderShape { Collider: var b }) return true;
            return !a.BuiltTrigger && !b.BuiltTrigger && !(a.BuiltGround && Rides(b)) && !(b.BuiltGround && Rides(a));
        }

        static bool Rides(Collider c) => c.Owner is { GroundClearance: not null };
    }
}
