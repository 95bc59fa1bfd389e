using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The live ranking list of the HUD (the leaderboard view in HUD mode): one pill per row, a
/// place badge and the racer's name in its colour. The view tints the pills itself. Kept small
/// (about a quarter of the screen's width), so gates coming up on a left curve stay in view.
/// </summary>
internal static class HudRanking
{
    public const float RowWidth = 300f;
    public const float RowHeight = 54f;
    public const float RowPitch = 60f;

    /// <summary>A ranking of <paramref name="rows"/> rows; the caller places it.</summary>
    public static LeaderBoard Build(Transform parent, int rows)
    {
        var list = Node(parent, "Ranking").Pin(TopLeft, Vector2.Zero, new Vector2(RowWidth, RowPitch * rows));
        for (int i = 0; i < rows; i++) Row(list.Transform, i);
        var board = list.SceneObject.AddComponent<LeaderBoard>();
        board.isHud = true;
        board.scoreChild = "0/0";
        board.scoreFormat = "(place)";
        board.nameChild = "1";
        board.nameFormat = "(name)";
        return board;
    }

    static void Row(Transform list, int index)
    {
        var row = Panel(list, "Row" + index, UiColors.InkSoft, Round);
        row.RectTransform!.Pin(TopLeft, new Vector2(0f, -index * RowPitch), new Vector2(RowWidth, RowHeight));
        var rt = row.SceneObject.Transform;
        var badge = Panel(rt, "Place", UiColors.White, Round).Outlined(UiColors.InkSoft, 3f);
        badge.RectTransform!.Pin(Left, new Vector2(6f, 0f), new Vector2(RowHeight - 12f, RowHeight - 12f));
        Label(badge.SceneObject.Transform, "Number", "", 36f, UiColors.Ink).RectTransform!.Inset(4f, 4f, 4f, 6f);
        // The name is drawn in the racer's colour inside an ink outline, which it must read against.
        var name = Label(rt, "Name", "", 36f, UiColors.White, TextAnchor.MiddleLeft).Outlined(UiColors.Ink, 3f);
        name.SceneObject.AddComponent<ReadableText>().on = UiColors.Ink;
        name.RectTransform!.Inset(RowHeight + 6f, 3f, 12f, 4f);
    }
}
