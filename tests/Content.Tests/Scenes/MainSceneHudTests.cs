using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// What the race HUD says at the edges of a race on the real "Main" scene.
public class MainSceneHudTests
{
    static string PlaceLabel() => A.Player!.GetComponent<leaderboardCell>()!.leaderboard!.Text;

    [Fact]
    public void FirstPlayingFrame_AlreadyShowsThePlaceOfTheSettledRanking()
    {
        var host = MainBoot.Start(1);
        A.GC.Play();
        host.RunFrames(1);
        string first = PlaceLabel();
        host.RunFrames(2);
        Assert.Equal(PlaceLabel(), first);
        Assert.NotEqual("1st", first);
    }

    [Fact]
    public void LevelBar_KeepsTheLevelJustWon_WhileThePodiumIsOnScreen()
    {
        var host = MainBoot.Start(2);
        A.GC.Play();
        host.RunFrames(30);
        // What the finish line does when the runner crosses it first.
        A.Player!.isFinish = true;
        A.GC.LevelCompleted();
        host.RunFrames(60);

        Assert.True(A.CC.hud!.ActiveInHierarchy, "the HUD should still be up during the podium");
        Assert.Equal(3, Data.Level.I());
        var bar = A.LS;
        Assert.Equal(("2", "3"), (bar.nowLevel!.Value, bar.nextLevel!.Value));
    }
}
