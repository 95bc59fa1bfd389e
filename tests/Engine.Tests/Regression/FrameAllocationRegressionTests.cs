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

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
