using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DashDerby.Bench.PhysicsLayer;

/// <summary>
/// One physics step of a race: 60 capsule racers running circles over a track of 400 static
/// boxes with 100 trigger boxes, plus the racers' 60 downward ray casts and two slap sphere casts.
/// <see cref="RawJitterStep"/> steps the same scene built on Jitter2 directly (no components,
/// no write-back, no trigger or contact bookkeeping, no casts) to show what the layer adds.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    const int Racers = 60, Tiles = 20, Triggers = 100;
    const float Step = 0.02f, Speed = 15f, TileSize = 12f;

    readonly Rigidbody[] _racers = new Rigidbody[Racers];
    readonly float[] _radii = new float[Racers];
    readonly RaycastHit[] _hits = new RaycastHit[16];
    PhysicsWorld _physics = null!;
    World _raw = null!;
    readonly RigidBody[] _rawRacers = new RigidBody[Racers];

    [GlobalSetup]
    public void Setup()
    {
        var host = GameHost.Start(new HostOptions());
        _physics = host.GetSystem<PhysicsWorld>()!;
        var random = new Random(7);
        foreach (var (position, size, trigger) in Track(random))
        {
            var box = new SceneObject(trigger ? "Gate" : "Tile").AddComponent<BoxCollider>();
            box.Transform.Position = position;
            box.Size = size;
            box.IsTrigger = trigger;
        }
        for (int i = 0; i < Racers; i++)
        {
            var obj = new SceneObject("Racer");
            obj.Transform.Position = Start(i, out _radii[i]);
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            var rb = obj.AddComponent<Rigidbody>();
            rb.Mass = 60f;
            rb.Drag = 1f;
            rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            _racers[i] = rb;
        }

        var gates = new GateFilter();
        _raw = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = gates };
        foreach (var (position, size, trigger) in Track(new Random(7)))
        {
            var body = _raw.CreateRigidBody();
            var shape = new BoxShape(size.X, size.Y, size.Z);
            body.AddShape(shape);
            if (trigger) gates.Gates.Add(shape);
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.MotionType = MotionType.Static;
        }
        for (int i = 0; i < Racers; i++)
        {
            var body = _raw.CreateRigidBody();
            body.AddShape(new CapsuleShape(0.5f, 1f));
            var p = Start(i, out _);
            body.Position = new JVector(p.X, p.Y, p.Z);
            body.SetMassInertia(60f);
            body.AllowedMotion = MotionAxes.Linear | MotionAxes.AngularY;
            body.EnableCcd = true;
            _rawRacers[i] = body;
        }
        // Past JIT tiering and the racers' landing, into the steady state of a race.
        for (int i = 0; i < 500; i++) { LayerStep(); RawJitterStep(); }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _physics.Dispose();
        _raw.Dispose();
    }

    static IEnumerable<(Vector3 Position, Vector3 Size, bool Trigger)> Track(Random random)
    {
        float half = Tiles * TileSize / 2f;
        for (int x = 0; x < Tiles; x++)
            for (int z = 0; z < Tiles; z++)
                yield return (new Vector3(x * TileSize - half, -0.5f, z * TileSize - half), new Vector3(TileSize, 1f, TileSize), false);
        for (int i = 0; i < Triggers; i++)
        {
            float angle = random.NextSingle() * MathF.Tau, r = 20f + 90f * random.NextSingle();
            yield return (new Vector3(r * MathF.Cos(angle), 1.5f, r * MathF.Sin(angle)), new Vector3(4f, 3f, 0.5f), true);
        }
    }

    static Vector3 Start(int i, out float radius)
    {
        radius = 20f + 1.5f * i; // lanes 1.5 m apart: neighbours run side by side without rubbing
        float angle = i * 0.7f;
        return new Vector3(radius * MathF.Cos(angle), 1.05f, radius * MathF.Sin(angle));
    }

    /// <summary>The racers' velocity for this step: along their circle, pulled back to its radius.</summary>
    static Vector3 Drive(Vector3 p, float radius, float vy)
    {
        var flat = new Vector3(p.X, 0f, p.Z);
        float r = MathF.Max(flat.Length(), 1e-3f);
        var outward = flat / r;
        var tangent = new Vector3(-outward.Z, 0f, outward.X);
        var v = tangent * Speed + outward * (radius - r);
        return new Vector3(v.X, vy, v.Z);
    }

    /// <summary>Velocities set, one step through the engine's physics layer (sync, step, write-back, triggers, contacts), 60 rays and 2 sphere casts.</summary>
    [Benchmark]
    public int LayerStep()
    {
        for (int i = 0; i < Racers; i++)
        {
            var rb = _racers[i];
            rb.Velocity = Drive(rb.Position, _radii[i], rb.Velocity.Y);
        }
        _physics.FixedStep(Step);
        int seen = 0;
        for (int i = 0; i < Racers; i++)
            if (Physics.Raycast(_racers[i].Position, -Vector3.UnitY, out _, 3f)) seen++;
        var player = _racers[0].Position;
        seen += Physics.SphereCastAll(player + new Vector3(1.5f, 0f, 0f), 0.5f, Vector3.UnitZ, _hits, 1.5f);
        seen += Physics.SphereCastAll(player - new Vector3(1.5f, 0f, 0f), 0.5f, Vector3.UnitZ, _hits, 1.5f);
        return seen;
    }

    /// <summary>The raw world's stand-in for triggers: gate shapes never pair with anything.</summary>
    sealed class GateFilter : IBroadPhaseFilter
    {
        public readonly HashSet<Shape> Gates = new();

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !(proxyA is Shape a && Gates.Contains(a)) && !(proxyB is Shape b && Gates.Contains(b));
    }

    /// <summary>The same scene and velocities stepped on a bare Jitter2 world.</summary>
    [Benchmark(Baseline = true)]
    public void RawJitterStep()
    {
        for (int i = 0; i < Racers; i++)
        {
            var body = _rawRacers[i];
            var p = body.Position;
            var v = Drive(new Vector3(p.X, p.Y, p.Z), _radii[i], body.Velocity.Y);
            body.Velocity = new JVector(v.X, v.Y, v.Z);
        }
        _raw.Step(Step, multiThread: false);
    }
}
