using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>The race HUD: pause button and live ranking on the left, the level bar on top, the speed badge on the right.</summary>
internal static class HudScreen
{
    /// <summary>Rows of the live ranking: the leaders, and the player in the last row when behind them.</summary>
    public const int RankingRows = 5;

    public static HudParts Build(Transform parent)
    {
        var screen = Node(parent, "Hud").SceneObject;
        var t = screen.Transform;
        // First, so the streaks pass under every HUD widget.
        SpeedLines.Build(Column(t));

        var pause = Panel(t, "PauseButton", UiColors.Sky, Round).Dropped(UiColors.SkyEdge, 12f).Outlined(UiColors.White, 5f);
        pause.RaycastTarget = true;
        pause.RectTransform!.Pin(TopLeft, new Vector2(36f, -44f), new Vector2(130f, 130f));
        pause.SceneObject.AddComponent<Button>();
        pause.SceneObject.AddComponent<UIButton>().type = UIButtonType.Pause;
        for (int i = 0; i < 2; i++)
            Panel(pause.SceneObject.Transform, "Bar" + i, UiColors.White, 8f).RectTransform!.Pin(Center, new Vector2(i == 0 ? -18f : 18f, 0f), new Vector2(22f, 60f));

        var bar = LevelBarView.Build(t);
        var ranking = HudRanking.Build(t, RankingRows);
        var rankingRect = ranking.GetComponent<RectTransform>()!;
        rankingRect.Pin(TopLeft, new Vector2(24f, -220f), rankingRect.SizeDelta);
        var speed = SpeedBadge(t);
        var (gauge, caption, indicator) = SlapGauge.Build(t);
        return new HudParts(screen, bar.View, ranking, speed, bar.Now, bar.Next, bar.Fill, bar.Pointer, indicator, gauge, caption,
            RaceWidgets.Clock(t), RaceWidgets.Dial(t));
    }

    // The runner writes the speed into the label; a speed pad shakes the label's parent, the badge.
    static Text SpeedBadge(Transform parent)
    {
        var badge = Panel(parent, "SpeedBadge", UiColors.Navy, 40f).Dropped(UiColors.InkSoft, 10f);
        badge.RectTransform!.Pin(TopRight, new Vector2(-36f, -230f), new Vector2(250f, 150f));
        var bt = badge.SceneObject.Transform;
        Label(bt, "Caption", "SPEED", 38f, UiColors.Yellow).RectTransform!.Pin(Top, new Vector2(0f, -10f), new Vector2(220f, 46f));
        var value = Label(bt, "SpeedTMP", "00.0", 84f, UiColors.White).Dropped(UiColors.Ink, 5f);
        value.RectTransform!.Pin(Bottom, new Vector2(0f, 10f), new Vector2(230f, 96f));
        return value;
    }
}
