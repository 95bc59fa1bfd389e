/*
 * Checks the place label, the level bar and the lost-race screen at moments when their values or
 * layout could easily be wrong. The tests boot the real scene, stop just before, at or after a
 * change of game state, and read the text or screen rectangles the player would see. Only the
 * place label test starts the host itself, because it needs to choose the variant.
 */
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// What the race HUD says at the edges of a race on the real "Main" scene.
public class MainSceneHudTests
{
    /// <summary>
    /// Read afresh on each call, so a test can keep an earlier label and compare it with a later
    /// one.
    /// </summary>
    static string PlaceLabel() => A.Player!.GetComponent<leaderboardCell>()!.leaderboard!.Text;

    // Before the race (and through the start count) the runner stands last of the field it is in.
    [Theory]
    [InlineData(GameplayVariants.Default, 1, "20th")]
    [InlineData(GameplayVariants.Improvements, 1, "42nd")]
    [InlineData(GameplayVariants.Improvements, 4, "45th")]
    public void BeforeTheRace_ThePlaceLabelNamesTheLastPlaceOfTheField(GameplayVariants variant, int level, string label)
    {
        var remote = new Dictionary<string, int> { ["gameplay"] = (int)variant };
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, RemoteValues = remote });
        Data.Level.Set(level);
        host.RunFrames(20);
        Assert.Equal(label, PlaceLabel());
        // Dropping the two-letter ending turns "42nd" into 42, which ties the expected label to
        // the real number of racers as well as to the written text.
        Assert.Equal(A.Characters.Count, int.Parse(label[..^2]));
    }

    [Fact]
    public void FirstPlayingFrame_AlreadyShowsThePlaceOfTheSettledRanking()
    {
        var host = MainBoot.Start(1);
        A.GC.Play();
        host.RunFrames(1);
        string first = PlaceLabel();
        host.RunFrames(2);
        // The label of the first playing frame must already equal the one two frames later. The
        // check against "1st" rules out a label that agrees only because it shows a wrong first
        // place.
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
        // isFinish is set before LevelCompleted, in the order the finish line uses.
        A.GC.LevelCompleted();
        host.RunFrames(60);

        Assert.True(A.CC.hud!.ActiveInHierarchy, "the HUD should still be up during the podium");
        // The saved level has already moved on to 3 while the bar still reads 2 and 3. The bar
        // must therefore not follow the saved value until the podium is over.
        Assert.Equal(3, Data.Level.I());
        var bar = A.LS;
        Assert.Equal(("2", "3"), (bar.nowLevel!.Value, bar.nextLevel!.Value));
    }

    [Fact]
    public void LostRaceScreen_StacksTableCardAndBanner_WithoutOverlap()
    {
        var host = MainBoot.Racing(1);
        host.RunFrames(60);
        A.GC.GameOver(true);
        // The screen comes up some time after the race is lost, so its rectangles are measured
        // only after these 300 frames.
        host.RunFrames(300);
        var screen = A.CC.gameOverComplete!.Transform;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        // The loss banner is a canvas of its own, shown here by hand; one more frame lets it be
        // laid out before it is measured.
        CanvasController.Show(A.CC.LossC);
        host.RunFrames(1);

        var table = screen.Find("Column/Table")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var card = screen.Find("Column/FinishTimes")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var banner = A.CC.LossC!.Transform.Find("Column/Banner")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        // Y grows upwards, so the lower edge of the table must lie above the upper edge of the
        // card, and likewise for the card and the banner.
        Assert.True(table.Min.Y > card.Max.Y, $"the table ({table}) runs into the card ({card})");
        Assert.True(card.Min.Y > banner.Max.Y, $"the card ({card}) runs into the banner ({banner})");
    }
}
