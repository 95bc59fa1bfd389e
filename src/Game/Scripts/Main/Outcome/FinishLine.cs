using DashDerby.Engine;

namespace DashDerby.Game;

// The finish trigger: keeps the running order, records arrivals, sends racers to their end
// spots and ends the race for the player.
public partial class FinishLine : MB
{
    public leaderboardCell[] allBots = [];
    public List<leaderboardCell> bots = new();
    public List<SceneObject> Losers = new();
    public List<leaderboardCell> leaders = new();
    public List<Transform> WinPoses = new();
    public List<Transform> JumpPoses = new();
    public List<Transform> RandomPoses = new();
    public List<SceneObject> ChampRunners = new();
    public ParticleEffect? pc_1;
    public ParticleEffect? pc_2;
    public int leadNumbers;
    public int WinNumber;
    public bool once = true;

    readonly List<leaderboardCell> _cells = new();

    protected override void Start()
    {
        _cells.Clear();
        SceneObject.FindObjectsOfType<leaderboardCell>().ForEach(_cells.Add);
        allBots = _cells.ToArray();
        foreach (var cell in allBots) cell.finishLine = this;
    }

    protected override void Update()
    {
        bots.Clear();
        bots.AddRange(allBots);
        SortByPercentStable(bots);
        for (int i = leaders.Count; i < bots.Count; i++)
            if (!bots[i].isFinish) bots[i].ordinary = i;
    }

    // Insertion sort: stable, allocation-free, and the order barely changes between frames.
    static void SortByPercentStable(List<leaderboardCell> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var cell = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].percent < cell.percent)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = cell;
        }
    }

    public string leaderNumber(leaderboardCell n, bool justnum)
    {
        int place;
        if (n.isFinish)
        {
            int k = -1;
            for (int i = 0; i < leaders.Count && k < 0; i++)
                if (leaders[i].myName == n.myName) k = i;
            if (k < 0) return justnum ? "0" : "";
            n.ordinary = k;
            place = k + 1;
        }
        else
        {
            place = n.ordinary + 1;
        }
        return justnum ? place.ToString(System.Globalization.CultureInfo.InvariantCulture) : leaderboardCell.IntToOrdinal(place);
    }
}
