using System.Globalization;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The line under the title of the lost-race screen: the player's place in the field and how far
/// they were from the podium, in seconds behind the third racer over the line.
/// </summary>
public sealed class LossSummary : Behaviour
{
    /// <summary>The subtitle label the line is written into.</summary>
    public Text? line;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (line is null || GameController.State != GameState.GameOver) return;
        var finish = SceneObject.FindObjectOfType<FinishLine>();
        if (finish is null) return;
        int field = A.Characters.Count;
        var leaders = finish.leaders;
        int place = leaders.FindIndex(c => c.isPlayer) + 1;
        if (place <= 0) return;
        float behind = leaders.Count >= 3 ? leaders[place - 1].currTime - leaders[2].currTime : 0f;
        line.Value = Describe(place, field, behind);
    }

    /// <summary>"17th of 20 - 4.2 s behind 3rd"; a gap under 0.1 s in hundredths, as the finish times show it, so a close finish does not read 0.1 s beside two equal times.</summary>
    public static string Describe(int place, int field, float secondsBehindThird)
    {
        string gap = secondsBehindThird < 0.1f
            ? MathF.Max(0.01f, secondsBehindThird).ToString("0.00", CultureInfo.InvariantCulture)
            : secondsBehindThird.ToString("0.0", CultureInfo.InvariantCulture);
        return $"{leaderboardCell.IntToOrdinal(place)} of {field} - {gap} s behind 3rd";
    }
}
