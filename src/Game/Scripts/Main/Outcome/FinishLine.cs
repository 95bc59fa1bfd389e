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
        SortByPercentStable();
        bots.Clear();
        foreach (int i in _order) bots.Add(allBots[i]);
        for (int i = leaders.Count; i < bots.Count; i++)
            if (!bots[i].isFinish) bots[i].ordinary = i;
    }

    // Last frame's order, as indices into allBots, sorted again by percent (higher first) and
    // then by index: the order a stable sort of allBots gives, found by insertion sort in about
    // one pass because the order barely changes between frames.
    readonly List<int> _order = new();
    leaderboardCell[]? _orderOf;

    void SortByPercentStable()
    {
        if (_orderOf != allBots || _order.Count != allBots.Length)
        {
            _orderOf = allBots;
            _order.Clear();
            for (int i = 0; i < allBots.Length; i++) _order.Add(i);
        }
        for (int i = 1; i < _order.Count; i++)
        {
            int item = _order[i];
            int j = i - 1;
            while (j >= 0 && Ahead(item, _order[j]))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
    }

    bool Ahead(int a, int b)
    {
        double pa = allBots[a].percent, pb = allBots[b].percent;
        return pa > pb || (pa == pb && a < b);
    }

    public string leaderNumber(leaderboardCell n, bool justnum)
    {
        int place = Place(n);
        if (place == 0) return justnum ? "0" : "";
        return justnum ? place.ToString(System.Globalization.CultureInfo.InvariantCulture) : leaderboardCell.IntToOrdinal(place);
    }

    // The place leaderNumber shows, as a number: 0 for a finished racer missing from the arrivals.
    public int Place(leaderboardCell n)
    {
        if (!n.isFinish) return n.ordinary + 1;
        for (int i = 0; i < leaders.Count; i++)
        {
            if (leaders[i].myName != n.myName) continue;
            n.ordinary = i;
            return i + 1;
        }
        return 0;
    }
}
