/*
 * Handles what crosses the finish trigger. Police clones are destroyed; a racer with a
 * leaderboardCell is first sorted by ChampChecker into ChampRunners or Losers and sent to an end
 * spot, then added to leaders, whose count gives its place. Only the player's arrival ends the
 * race, with a reward worked out from that place.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class FinishLine
{
    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Name == Tags.PoliceClone)
        {
            if (!obj.IsDestroying) Log.Info("police removed at the finish");
            SceneObject.Destroy(obj);
            return;
        }
        if (!obj.CompareTag(Tags.Bot) && !obj.CompareTag(Tags.Player)) return;
        var cell = obj.GetComponent<leaderboardCell>();
        if (cell is null) return;
        ChampChecker(obj);
        cell.isFinish = true;
        var racer = obj.GetComponent<Character>();
        racer?.RemoveName();
        // A racer entering the trigger again stops here, so it keeps its first place and the
        // player's race end runs once.
        if (leaders.Contains(cell)) return;
        leaders.Add(cell);
        // The count already includes this racer, so the first gets 1; LeaderBoardData.Sort ranks
        // finished racers by this number.
        if (racer?.data is { arrival: 0 } record) record.arrival = leaders.Count;
        if (!cell.isPlayer) return;
        WinNumber = leaders.Count;
        Log.Info(WinNumber + " " + obj.Name);
        int reward = FinishReward.For(WinNumber);
        // Places 1 to 3 complete the level; second pays 200, while fifth goes to GameOver with 50.
        if (WinNumber < 4) A.LevelCompleted(LeaderBoardData.GetDatas(), reward);
        else A.GC.GameOver(true, LeaderBoardData.GetDatas(), reward);
    }

    public void ChampChecker(SceneObject other)
    {
        if (leadNumbers < 3)
        {
            if (other.CompareTag(Tags.Player))
            {
                if (!ChampRunners.Contains(other)) { ChampRunners.Add(other); leadNumbers++; }
                StartFinishCamera();
            }
            else if (other.CompareTag(Tags.Bot) && !ChampRunners.Contains(other))
            {
                ChampRunners.Add(other);
                leadNumbers++;
            }
        }
        else if (!ChampRunners.Contains(other))
        {
            if (other.CompareTag(Tags.Player))
            {
                if (!Losers.Contains(other)) Losers.Add(other);
                StartFinishCamera();
            }
            else if (other.CompareTag(Tags.Bot) && !Losers.Contains(other))
            {
                Losers.Add(other);
            }
            SendLosersToSpots();
        }
        LeadersWonPos();
    }

    /// <summary>
    /// Pairs loser i with RandomPoses[i], going through the whole list on each call; a loser beyond
    /// the last spot only logs a warning.
    /// </summary>
    void SendLosersToSpots()
    {
        for (int i = 0; i < Losers.Count; i++)
        {
            var loser = Losers[i];
            var spot = i < RandomPoses.Count ? RandomPoses[i] : null;
            if (loser.IsAlive() && spot.IsAlive())
            {
                var cell = loser.GetComponent<leaderboardCell>();
                if (cell is not null) cell.GoRndPos(spot!);
                else Log.Warning("leaderboardCell component not found on Losers[" + i + "]");
            }
            else
            {
                Log.Warning("Null value detected at index " + i);
            }
        }
    }

    public void LeadersWonPos()
    {
        for (int i = 0; i < ChampRunners.Count; i++)
        {
            var cell = ChampRunners[i].IsAlive() ? ChampRunners[i].GetComponent<leaderboardCell>() : null;
            // Index 0 is the first arrival, and a racer needs an entry in both pose lists to get a
            // medal.
            if (cell is null || i >= WinPoses.Count || i >= JumpPoses.Count) continue;
            cell.GetMedal(WinPoses[i], JumpPoses[i]);
        }
    }

    static void StartFinishCamera()
    {
        var steering = SceneObject.FindObjectOfType<PlayerHoleIoController>();
        steering?.StartCamFollower();
    }
}
