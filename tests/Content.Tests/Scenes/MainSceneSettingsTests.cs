/*
 * Takes one session through the settings: a simulated tap opens the panel, a skin is picked, saved
 * and closed, and the scene is loaded again. The RunSpeed tile serves as the probe, since its
 * colour shows which skin is applied. It is checked after Done and again after the reload.
 */
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The settings button, the panel, the skins and the error log in the real "Main" scene.
public class MainSceneSettingsTests
{
    [Fact]
    public void Main_HasTheSettingsButtonPanelAndErrorLog_AndTheChosenSkinStylesTheNextLevelToo()
    {
        var input = new ScriptedInput();
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = input });
        // Coins to buy the first upgrade, so its tile shows its colour rather than grey.
        Data.Coin.Set(100);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.FindObjectOfType<ExceptionHandler>());
        var button = SceneObject.FindObjectsOfType<UIButton>().Single(b => b.type == UIButtonType.Settings);
        var gs = A.GS;
        Assert.NotNull(gs.panelSettings);
        Assert.False(gs.panelSettings!.ActiveSelf);
        var tile = SceneObject.Find("RunSpeed")!.GetComponent<Image>()!;
        Assert.Equal(UiColors.Sky, tile.Color);

        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        input.PointerDown(rect.Center.X, rect.Center.Y);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();
        Assert.True(gs.panelSettings.ActiveSelf);
        gs.settings.Single(s => s.key == SettingKeys.Skin).go!.GetComponent<Dropdown>()!.Value = 1;
        gs.Save();
        gs.Done();

        // The expected colour sits at the same index in Berry's palette as Sky does in the default
        // one. The next check makes sure the two differ, as equal colours would prove nothing.
        Assert.Equal(UiSkins.Berry.colors[UiSkins.IndexOf(UiColors.Sky)], tile.Color);
        Assert.NotEqual(UiColors.Sky, tile.Color);
        Assert.Equal(GameState.Starting, GameController.State);

        A.Replay(0);
        host.RunFrames(3);
        // Looked up again, because the reload builds a new tile and the old reference belongs to
        // the scene before.
        tile = SceneObject.Find("RunSpeed")!.GetComponent<Image>()!;
        Assert.Equal(UiSkins.Berry.colors[UiSkins.IndexOf(UiColors.Sky)], tile.Color);
        host.Quit();
    }
}
