using DashDerby.Tests.Shared;
using System.Numerics;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

// Each frame used to allocate a closure for expiring debug lines even when there were none.
public class FrameAllocationRegressionTests
{
    sealed class Mover : Behaviour
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(0f, Time.DeltaTime, 0f);
        protected internal override void LateUpdate() => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Transform.Position.Y);
    }

    [Fact]
    public void RunFrame_SteadyStateWithBehaviours_AllocatesNothing()
    {
        var host = Probe.Fresh();
        for (int i = 0; i < 50; i++) new SceneObject("Mover").AddComponent<Mover>();
        host.RunFrames(300); // every method warmed up, every list at its size

        Assert.Equal(0, Allocations.Of(() => host.RunFrames(100)));
    }

    static ParticleEffect Burst(string name, int x)
    {
        var fx = new SceneObject(name).AddComponent<ParticleEffect>();
        fx.Transform.Position = new Vector3(x, 0f, 0f);
        fx.PlayOnAwake = false;
        fx.Burst = 30;
        fx.LifetimeMin = fx.LifetimeMax = 0.5f;
        fx.Duration = 0.1f;
        return fx;
    }

    // Every gate's spark burst used to allocate its own particle buffer the first time the runner
    // passed it. Bursts now borrow buffers: one that plays after another has ended allocates
    // nothing, and two that play at once still keep their own particles.
    [Fact]
    public void ParticleBursts_OneAfterAnother_ReuseABufferAndOverlappingOnesKeepTheirOwn()
    {
        var host = Probe.Fresh();
        var gates = Enumerable.Range(0, 6).Select(i => Burst("Gate" + i, i * 10)).ToList();
        host.RunFrame();
        gates[0].Play();
        host.RunFrames(40); // played, died, buffer given back

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (int i = 1; i < gates.Count; i++)
            {
                gates[i].Play();
                host.RunFrames(40);
            }
        }));

        gates[0].Play();
        host.RunFrames(10);
        gates[1].Play();
        Assert.Equal(30, gates[0].ParticleCount);
        Assert.Equal(30, gates[1].ParticleCount);
        Assert.All(gates[0].Particles.ToArray(), p => Assert.InRange(p.Position.X, -5f, 5f));
        Assert.All(gates[1].Particles.ToArray(), p => Assert.InRange(p.Position.X, 5f, 15f));
    }
}
