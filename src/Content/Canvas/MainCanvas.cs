using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using UICanvas = DashDerby.Engine.UI.Canvas;

namespace DashDerby.Content.UI;

/// <summary>
/// Builds the canvas of "Main" in the current scene: start menu, race HUD, pause, the result
/// screens, the coin counter, the win and loss overlays and the settings panel, with the <see cref="CanvasController"/>
/// on the root wired to all of them. Later siblings draw on top, so the order below is the
/// stacking order. Everything is built active so its behaviours wake on the first frame (but for
/// the settings panel, built hidden under its active manager); the controller's first frame then
/// shows the menu alone.
/// </summary>
public static class MainCanvas
{
    /// <summary>The name of the canvas root object.</summary>
    public const string RootName = "Canvas";

    /// <summary>Creates the canvas objects and returns the parts other scene objects are handed.</summary>
    public static MainCanvasParts Build()
    {
        UiSkins.Register();
        var root = new SceneObject(RootName);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<UICanvas>();
        CanvasFit.Apply(canvas);
        root.AddComponent<CanvasFit>();
        var cc = root.AddComponent<CanvasController>();
        var parent = root.Transform;

        cc.menu = MenuScreen.Build(parent, out cc.playerNameInp);
        var hud = HudScreen.Build(parent);
        cc.hud = hud.Root;
        cc.hudLevelBar = hud.LevelBar;
        cc.hudLeaderBoard = hud.Ranking;
        cc.hudTime = hud.TimeLeft;
        cc.pause = PauseScreen.Build(parent);
        cc.gameOverComplete = ResultScreens.GameOver(parent, "GameOverComplete", "RACE LOST", "Finish in the first three to win", UiColors.Orange, UiColors.OrangeEdge, sayByHowMuch: true);
        cc.gameOverUnCompleted = ResultScreens.GameOver(parent, "GameOverUnCompleted", "WIPED OUT!", "Out of the race", UiColors.Red, UiColors.RedEdge, sayByHowMuch: false);
        cc.newBest = ResultScreens.NewBest(parent);
        cc.levelCompleted = ResultScreens.LevelCompleted(parent);
        cc.hudCoin = CoinCounter.Build(parent);
        cc.WinC = RewardOverlay.Build(parent, "WinC", "YOU WIN!", UiColors.Yellow, UiColors.YellowEdge, out cc.increasedCoinUIText);
        cc.LossC = RewardOverlay.Build(parent, "LossC", "NICE TRY!", UiColors.Purple, UiColors.PurpleEdge, out cc.increasedCoinUIText2);
        cc.startCountdown = RaceWidgets.Countdown(parent);
        FinishTimes.ReadNameFrom(root, cc.playerNameInp?.TextComponent);
        SettingsPanel.Build(parent);

        return new MainCanvasParts(cc, hud.Speed, hud.LevelNow, hud.LevelNext, hud.LevelFill, hud.LevelPointer, hud.SlapIndicator, hud.SlapGauge, hud.SlapCaption,
            [hud.Ranking.GetComponent<RectTransform>()!, hud.Speed.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, hud.Dial.GetComponent<RectTransform>()!]);
    }
}
