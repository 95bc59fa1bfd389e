using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// Condenses a filled result table to what a player reads: the podium (places 1 to 3) and the
/// rows around the player's own, with a small gap between the two groups when places are left
/// out. Racers over the line show their race time instead of their distance.
/// </summary>
internal static class ResultRows
{
    /// <summary>Rows shown on either side of the player's.</summary>
    public const int Around = 1;

    /// <summary>Rows shown when the player's row follows the podium closely: with the finish-time card below, the table, card and win or loss banner fit one above the other.</summary>
    public const int Compact = 6;

    /// <summary>Whether the row at <paramref name="index"/> stays with the player at <paramref name="playerRow"/>.</summary>
    public static bool Kept(int index, int playerRow)
    {
        if (index < 3 || Math.Abs(index - playerRow) <= Around) return true;
        bool gap = playerRow - Around > 3;
        return !gap && index < Math.Max(Compact, playerRow + Around + 1);
    }

    /// <summary>Hides the rows left out and stacks the rest from the top, with a half-row gap after the podium when rows are left out; returns the height they take.</summary>
    public static float Condense(Transform rows, int playerRow, float rowHeight)
    {
        float y = 0f;
        int last = -1;
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i).SceneObject;
            if (!row.ActiveSelf) continue;
            if (!Kept(i, playerRow)) { row.SetActive(false); continue; }
            if (i > last + 1) y += rowHeight * 0.5f;
            last = i;
            var rect = row.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y - 4f);
            y += rowHeight;
        }
        return y;
    }

    /// <summary>Writes the race time of every racer over the line into its row's score label (child <paramref name="scoreChild"/>).</summary>
    public static void ShowFinishTimes(Transform rows, List<LeaderBoardData> sorted, int scoreChild)
    {
        foreach (var racer in A.Characters)
        {
            if (racer.data is not { arrival: > 0 } record) continue;
            int row = sorted.IndexOf(record);
            var cell = racer.GetComponent<leaderboardCell>();
            if (row < 0 || row >= rows.ChildCount || cell is null) continue;
            var t = rows.GetChild(row);
            if (t.ChildCount > scoreChild && t.GetChild(scoreChild).GetComponent<Text>() is { } label) label.Value = cell.GetTime;
        }
    }
}
