using DashDerby.Engine;

namespace DashDerby.Game;

// Keeps the race tight: when the runner hits an obstacle while far ahead of every bot, two bots
// are moved to just behind it.
public class BotPosChanger : MB
{
    public const float RandomBotBehind = 22f;
    public const float LeaderBehind = 17f;

    public List<leaderboardCell> Players = new();
    public leaderboardCell? player;
    public float dis;
    public int minbro = 1;

    protected override void Start()
    {
        var runner = A.Player;
        player = runner.IsAlive() ? runner!.GetComponent<leaderboardCell>() : null;
    }

    // Called by the runner when it enters an obstacle.
    public void HitObs()
    {
        if (Players.Count == 0 || player is null) return;
        Min();
        if (player.percent - Players[minbro].percent > dis) ForceMinBro();
    }

    // minbro ← the index of the leading bot (the last one among equals).
    public void Min()
    {
        double best = -500;
        for (int i = 0; i < Players.Count; i++)
        {
            if (Players[i].percent >= best)
            {
                best = Players[i].percent;
                minbro = i;
            }
        }
    }

    public void ForceMinBro()
    {
        Log.Info("BroTeleported");
        Min();
        var runner = A.Player;
        if (!runner.IsAlive() || Players.Count == 0) return;
        var t = runner!.Transform;
        Teleport(Players[RandomSource.Range(0, Players.Count)], runner, t.Position - RandomBotBehind * t.Forward);
        Teleport(Players[minbro], runner, t.Position - LeaderBehind * t.Forward);
    }

    static void Teleport(leaderboardCell cell, Player runner, System.Numerics.Vector3 point)
    {
        var bot = cell.GetComponent<Bot>();
        bot?.TelportTargetPos(point, runner.isBoat, runner.isIce, runner.IsBike, runner.IsSkin);
    }
}
