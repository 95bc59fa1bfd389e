using System.Numerics;
using BenchmarkDotNet.Attributes;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;

namespace DashDerby.Bench.Core;

/// <summary>
/// One headless frame of the core loop with 1,000 active behaviours that each move their
/// transform in Update and read it back in LateUpdate. Steady-state frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    const int BehaviourCount = 1000;

    GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Start(new HostOptions { Seed = 1 });
        var root = new SceneObject("Field");
        for (int i = 0; i < BehaviourCount; i++)
        {
            // Every tenth one under a parent, so world poses go through the hierarchy too.
            var parent = i % 10 == 0 ? null : root.Transform;
            var obj = new SceneObject("Bobber", parent);
            obj.Transform.LocalPosition = new Vector3(i % 32, 0f, i / 32);
            obj.AddComponent<Bobber>().Phase = i * 0.1f;
        }
        // Wake everything and let the lists settle before measuring.
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => GameHost.Start();

    /// <summary>One frame of 1/60 s.</summary>
    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>Bobs up and down and turns, then checks where it ended up.</summary>
    public sealed class Bobber : Behaviour
    {
        public float Phase;
        public float Height;

        protected internal override void Update()
        {
            Phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            p.Y = MathF.Sin(Phase);
            Transform.LocalPosition = p;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Phase);
        }

        protected internal override void LateUpdate() => Height = Transform.Position.Y + Transform.Forward.X;
    }
}
