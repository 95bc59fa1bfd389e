/*
 * Checks the qualifier stage that "Main" shows between levels: which camera is active, whether the
 * overlay stands in for the menu, and how many platforms drop. After a plain boot the stage stays
 * hidden; NextLevelAfter sets an outcome and reloads the scene, which opens it. After a win the
 * stage hands back to the menu by itself, and after a loss a tap ends it once the platform has
 * fallen. Stage, View and Menu look up the current scene's objects, so call them after the reload,
 * not before.
 */
using DashDerby.Content.Qualifier;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;
using QualifierStage = DashDerby.Game.Qualifier;

namespace DashDerby.Content.Tests.Scenes;

// The qualifier stage in the real "Main" scene, and how it comes on screen between levels.
public class MainSceneQualifierTests
{
    static GameHost BootIntoMain(ScriptedInput? pointer = null)
    {
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = pointer });
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        return host;
    }

    // The last level ended with this state; "Main" is loaded again for the next one.
    static void NextLevelAfter(GameHost host, GameState outcome)
    {
        // The outcome must be in place before the load, because the new scene decides from it
        // whether the stage opens and with which headline.
        GameController.State = outcome;
        SceneManager.LoadScene("Main");
        host.RunFrames(2);
    }

    static QualifierStage Stage() => SceneObject.FindObjectOfType<QualifierStage>()!;
    static QualifierView View() => SceneObject.FindObjectOfType<QualifierView>()!;
    static SceneObject Menu() => A.CC.menu!;
    static VirtualCamera? Shown() => SceneObject.FindObjectOfType<CameraDriver>()!.ActiveVirtualCamera;
    static bool IsRed(Transform t) => t.SceneObject.GetComponent<MeshRenderer>()!.Material.Color == new Color(1f, 0f, 0f, 1f);

    [Fact]
    public void Main_HoldsTheGrid_TheRunnersPlatform_TheLabel_AndTheStageCameras()
    {
        BootIntoMain();
        var q = Stage();
        Assert.True(q.Doqualifie);
        // The 19 bot platforms and the runner's own make up the 20 in the label.
        Assert.Equal(19, q._botsPlat.Count);
        Assert.Equal("20 remaining", q.RemainingTMP!.Value);
        Assert.Equal("2,0", q.playersPlatform!.GetComponent<GridPlat>()!.xy());
        Assert.Equal(q.platforms, q.playersPlatform.Transform.ParentTransform);
        Assert.All(q._botsPlat, p => Assert.Equal("StandingRacer(Clone)", Assert.Single(Children(p)).Name));
        Assert.Equal(20, A.Characters.Count); // the standing racers do not race
        Assert.False(q.cam!.SceneObject.ActiveSelf);
        // The stage's camera is present from the start, but this priority keeps the driver from
        // choosing it.
        Assert.Equal(QualifierStage.HiddenPriority, q.vcamera!.Priority);
        Assert.NotEqual(q.vcamera, Shown());
        Assert.False(View().overlay!.ActiveSelf);
        Assert.True(Menu().ActiveSelf);
    }

    [Fact]
    public void AfterAWonLevel_TheStageOpensOverTheMenu_DropsFive_AndHandsBackByItself()
    {
        var host = BootIntoMain();
        NextLevelAfter(host, GameState.LevelCompleted);
        var q = Stage();
        var view = View();
        Assert.Equal(q.vcamera, Shown());
        Assert.True(view.overlay!.ActiveSelf);
        Assert.Equal(QualifierView.WonHeadline, view.headline!.Value);
        Assert.False(Menu().ActiveSelf);

        host.RunFrames(70);
        // Five of the 20 are out, which leaves 15, and the same five platforms are counted by
        // their red colour.
        Assert.Equal("15 remaining", q.RemainingTMP!.Value);
        Assert.Equal(5, Children(q.platforms!).Count(p => IsRed(p.Transform)));

        // No pointer input was given to this host, so after these 360 frames the stage must have
        // closed without a tap.
        host.RunFrames(6 * 60);
        Assert.NotEqual(q.vcamera, Shown());
        Assert.False(view.overlay.ActiveSelf);
        Assert.True(Menu().ActiveSelf);
        Assert.Equal(GameState.Starting, GameController.State);
    }

    [Fact]
    public void AfterALostLevel_TheRunnersPlatformDrops_AndATapOnceItFallsHandsBack()
    {
        var pointer = new ScriptedInput();
        var host = BootIntoMain(pointer);
        NextLevelAfter(host, GameState.GameOver);
        var q = Stage();
        var view = View();
        var player = q.playersPlatform!.Transform;
        float y = player.Position.Y;
        Assert.Equal(q.vcamera, Shown());
        Assert.Equal(QualifierView.LostHeadline, view.headline!.Value);
        // After a loss the runner is the one who drops, so 20 becomes 19 and the bot platforms
        // stay complete.
        Assert.Equal("19 remaining", q.RemainingTMP!.Value);
        Assert.True(IsRed(player));

        Tap(host, pointer);
        Assert.Equal(q.vcamera, Shown()); // too early: the platform has not fallen yet

        // Turns the wait into frames at 60 a second. The cast drops a fraction of a frame, which
        // the frames already run since the reload make up for.
        host.RunFrames((int)(QualifierView.TapAfter * 60));
        Assert.True(player.Position.Y < y - 10f);
        Tap(host, pointer);
        host.RunFrame();
        Assert.NotEqual(q.vcamera, Shown());
        Assert.True(Menu().ActiveSelf);
        Assert.Equal(19, q._botsPlat.Count);
    }

    static IEnumerable<SceneObject> Children(Transform t) => Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject);

    static void Tap(GameHost host, ScriptedInput pointer)
    {
        pointer.PointerDown(20, 20);
        host.RunFrame();
        pointer.PointerUp();
        host.RunFrame();
    }
}
