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

    /// <summary>"17th of 20 - 4.2 s behind 3rd".</summary>
    public static string Describe(int place, int field, float secondsBehindThird) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{leaderboardCell.IntToOrdinal(place)} of {field} - {MathF.Max(0.1f, secondsBehindThird):0.0} s behind 3rd");
}
