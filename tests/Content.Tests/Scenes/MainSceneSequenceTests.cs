using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// Racers jump off bikes and out of boats again and again in a race; on the real level each jump
// restarts a run the racer keeps, so the race makes no garbage for it.
public class MainSceneSequenceTests
{
    [Fact]
    public void ExitBike_EveryRacerAgainInTheRace_AllocatesNothingAndEndsAfterTheJump()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(120);
        var bikers = SceneObject.FindObjectsOfType<Biker>();
        var riders = SceneObject.FindObjectsOfType<BoatRider>();
        Assert.True(bikers.Count >= A.Characters.Count && riders.Count >= A.Characters.Count);
        var jumps = new List<Coroutine>();

        void JumpOffAll()
        {
            foreach (var b in bikers) jumps.Add(b.ExitBike());
            foreach (var r in riders) jumps.Add(r.ExitBike());
        }

        JumpOffAll(); // compiles the steps
        host.RunFrames(60);
        jumps.Clear(); // keeps its room, so the list does not allocate below

        long before = GC.GetAllocatedBytesForCurrentThread();
        JumpOffAll();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.DoesNotContain(jumps, j => j.IsDone);
        host.RunFrames((int)MathF.Ceiling(Biker.JumpOffTime * 60f) + 1);
        Assert.All(jumps, j => Assert.True(j.IsDone));
    }
}
