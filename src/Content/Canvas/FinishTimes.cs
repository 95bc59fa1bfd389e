using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The finish-time card of the end screens: one row per early arrival with its name and race
/// time. The rows write black names (the player's in blue), so the card is white.
/// </summary>
internal static class FinishTimes
{
    public const int Rows = 4;
    const float RowPitch = 70f;

    public static void Build(Transform column, float top)
    {
        var card = Panel(column, "FinishTimes", UiColors.Card, 40f).Dropped(UiColors.CardEdge, 12f);
        card.RectTransform!.Pin(Top, new Vector2(0f, top), new Vector2(920f, 64f + Rows * RowPitch));
        var ct = card.SceneObject.Transform;
        Label(ct, "Caption", "FINISH TIMES", 44f, UiColors.SkyEdge).RectTransform!.Pin(Top, new Vector2(0f, -8f), new Vector2(600f, 56f));
        var rows = Node(ct, "Rows").Pin(Top, new Vector2(0f, -64f), new Vector2(860f, Rows * RowPitch));
        for (int i = 0; i < Rows; i++) Row(rows.Transform, i);
    }

    // The timer's time label is its first child and the name label the row's first child.
    static void Row(Transform rows, int n)
    {
        var row = Node(rows, "Row" + n).Pin(Top, new Vector2(0f, -n * RowPitch), new Vector2(860f, RowPitch));
        var rt = row.Transform;
        Label(rt, "Name", "", 44f, UiColors.Ink, TextAnchor.MiddleLeft).RectTransform!.Inset(90f, 4f, 300f, 4f);
        var holder = Node(rt, "Time").Pin(Right, new Vector2(-10f, 0f), new Vector2(280f, RowPitch - 8f));
        Label(holder.Transform, "Value", "", 44f, UiColors.Ink, TextAnchor.MiddleRight).RectTransform!.Inset(0f, 0f, 0f, 0f);
        holder.SceneObject.AddComponent<StopTimer>().n = n;
        Label(rt, "Place", leaderboardCell.IntToOrdinal(n + 1), 40f, UiColors.SkyEdge, TextAnchor.MiddleLeft)
            .RectTransform!.Inset(10f, 4f, 780f, 4f);
    }

    /// <summary>Every finish-time row under <paramref name="root"/> reads the typed name from <paramref name="typed"/>.</summary>
    public static void ReadNameFrom(SceneObject root, Text? typed)
    {
        foreach (var row in root.GetComponentsInChildren<StopTimer>(includeInactive: true)) row.inputName = typed;
    }
}
