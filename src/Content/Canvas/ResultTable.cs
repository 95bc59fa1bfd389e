using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The result table of the end screens (the leaderboard view in result mode) inside a scrolling
/// window. Rows are pinned to the view's top, so when the view shrinks to the number of racers
/// the rows stay put. Result mode has no place numbers, so each row carries its own fixed one.
/// </summary>
internal static class ResultTable
{
    /// <summary>One row per racer of the biggest field.</summary>
    public const int MaxRows = 60;
    public const float RowHeight = 84f;
    /// <summary>The child of a row that holds its score label.</summary>
    public const int ScoreChild = 2;

    /// <summary>A table of <paramref name="rows"/> rows filling <paramref name="window"/>.</summary>
    public static LeaderBoard Build(Transform window, int rows)
    {
        var windowObj = window.SceneObject;
        var glass = windowObj.AddComponent<Image>();
        glass.Color = UiColors.Navy;
        glass.CornerRadius = 40f;
        windowObj.AddComponent<Mask>();
        var scroll = windowObj.AddComponent<TableScroll>();
        scroll.PressedScale = 1f;
        scroll.PressedColor = scroll.HighlightedColor = scroll.SelectedColor = UiColors.White;
        scroll.rowHeight = RowHeight;

        var view = Node(window, "Rows");
        view.AnchorMin = new Vector2(0f, 1f);
        view.AnchorMax = Vector2.One;
        view.Pivot = Top;
        view.SizeDelta = new Vector2(-24f, RowHeight * rows);
        view.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < rows; i++) Row(view.Transform, i);
        scroll.content = view;

        var board = view.SceneObject.AddComponent<LeaderBoard>();
        board.nameChild = "1";
        board.nameFormat = "(name)";
        board.scoreChild = ScoreChild.ToString(CultureInfo.InvariantCulture);
        board.scoreFormat = "(score) m";
        return board;
    }

    static void Row(Transform view, int index)
    {
        var row = Panel(view, "Row" + index, Color.Clear, 30f);
        var rect = row.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = Top;
        rect.SizeDelta = new Vector2(0f, RowHeight - 8f);
        rect.AnchoredPosition = new Vector2(0f, -index * RowHeight - 4f);
        var rt = row.SceneObject.Transform;

        var (face, ink) = index switch
        {
            0 => (UiColors.Gold, UiColors.Ink),
            1 => (UiColors.Silver, UiColors.Ink),
            2 => (UiColors.Bronze, UiColors.Ink),
            _ => (new Color(1f, 1f, 1f, 0.14f), UiColors.White),
        };
        var badge = Panel(rt, "Place", face, Round);
        badge.RectTransform!.Pin(Left, new Vector2(14f, 0f), new Vector2(64f, 64f));
        Label(badge.SceneObject.Transform, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 38f, ink)
            .RectTransform!.Inset(2f, 4f, 2f, 6f);
        var name = Label(rt, "Name", "", 46f, UiColors.White, TextAnchor.MiddleLeft);
        name.RectTransform!.Inset(100f, 6f, 230f, 8f);
        var readable = name.SceneObject.AddComponent<ReadableText>();
        readable.on = UiColors.Opaque(UiColors.Navy);
        readable.row = row;
        Label(rt, "Score", "", 42f, UiColors.Hint, TextAnchor.MiddleRight).RectTransform!.Pin(Right, new Vector2(-24f, 0f), new Vector2(200f, 60f));
    }
}
