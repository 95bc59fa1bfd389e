using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// Every racer's bike seat got room for its bike when the level was built, so seating a racer on
// a bike for the first time in the race makes nothing new.
public class MainSceneSeatTests
{
    [Fact]
    public void ShowBikeModel_EveryRacerForTheFirstTime_AllocatesNothing()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(10);
        var bikers = SceneObject.FindObjectsOfType<Biker>();
        var bike = new SceneObject("Bike").AddComponent<Bike>();
        Assert.True(bikers.Count >= A.Characters.Count, $"bikers: {bikers.Count}");
        bikers[0].GoToBike(bike); // compiles the seating
        bikers[0].ShowBikeModel();
        foreach (var b in bikers) b.GoToBike(bike);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < bikers.Count; i++) bikers[i].ShowBikeModel();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(bikers[^1].IsSeated);
    }
}
