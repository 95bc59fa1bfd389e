using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The live-ranking component on every ranked racer: progress, race time, the player's place
// label, and the end-of-race sequences.
public partial class leaderboardCell : MB
{
    public bool isPlayer;
    public FinishLine? finishLine;
    public int ordinary;
    public WorldText? leaderboard;
    public string myName = "";
    public float currTime;
    public bool isFinish;
    public Animator? ManAnim;
    public AnimatorController? Run;
    public AnimatorController? Jump;
    public Vector3 p1, p2, p0;
    public float Timer;
    public bool testl;
    public bool antiTwoCall;
    public Animator? animator;
    public double Dos, Des;
    public double percent;

    Bot? _bot;
    int _shownOrdinary = -1, _shownArrivals = -1;
    bool _shownFinish;

    public string GetTime => RaceTimeText(currTime);

    // "mm:ss.ff" rounded to the hundredth. A float second converted straight to a time span is
    // cut, not rounded: 0.29 is stored as 0.28999... and would read 00:00.28. An arrival's time
    // is made once, when it is shown.
    public static string RaceTimeText(float seconds) => new(RaceTimeChars(seconds, stackalloc char[8]));

    // The same written into a buffer, for a clock that shows a new time every frame.
    public static ReadOnlySpan<char> RaceTimeChars(float seconds, Span<char> into) =>
        ClockText.Hundredths(Math.Max(0, (long)Math.Round((double)seconds * 100.0, MidpointRounding.AwayFromZero)), into);

    protected override void Start()
    {
        _bot = GetComponent<Bot>();
        GetName();
        ManAnim = GetComponentInChildren<Animator>();
        // Last place of the field the loader fills: in the default variant its fixed 19 bots, not
        // the growing field of the other variants.
        if (isPlayer && leaderboard is not null)
            leaderboard.Text = IntToOrdinal(A.LS.BotCount() + 1);
    }

    public void GetName()
    {
        if (isPlayer)
        {
            myName = Data.PlayerName.Str();
            return;
        }
        var data = GetComponent<Character>()?.data;
        if (data is null) return;
        myName = data.name;
        go.Name = data.name;
        if (leaderboard is not null) leaderboard.Text = data.name;
    }

    protected override void Update()
    {
        if (!IsStarting && !isFinish) currTime += DT;
        // Ranked from the start line on, so the first playing frame already shows the real place.
        if (IsStarting) percent = StartPercent();
        if (!IsPlaying) return;
        percent = RacerPercent();
        if (isPlayer && leaderboard is not null && finishLine is not null) ShowPlace(finishLine);
    }

    // The place text is made again only when the place can have changed.
    void ShowPlace(FinishLine line)
    {
        if (ordinary == _shownOrdinary && isFinish == _shownFinish && line.leaders.Count == _shownArrivals) return;
        leaderboard!.Text = line.leaderNumber(this, false);
        _shownOrdinary = ordinary;
        _shownFinish = isFinish;
        _shownArrivals = line.leaders.Count;
    }

    double RacerPercent()
    {
        if (_bot.IsAlive()) return _bot!.splineSample.Percent;
        var player = A.Player;
        return player.IsAlive() ? player!.splineSample.Percent : percent;
    }

    // Before the race the racers stand still and have not projected themselves onto the path yet;
    // the last value is the search hint, so standing still costs little.
    double StartPercent()
    {
        var path = _bot.IsAlive() ? _bot!.splineComputer : A.Player?.splineComputer;
        return path.IsAlive() ? path!.Project(tf.Position, percent > 0 ? percent : double.NaN).Percent : percent;
    }

    // The runner's place label changes with every overtake; its texts are made once per place.
    static readonly TextTable ordinals = new(1000, Ordinal);

    public static string IntToOrdinal(int number) => ordinals[number];

    static string Ordinal(int number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        if (number < 1) return digits;
        int lastTwo = number % 100;
        if (lastTwo is 11 or 12 or 13) return digits + "th";
        return (number % 10) switch
        {
            1 => digits + "st",
            2 => digits + "nd",
            3 => digits + "rd",
            _ => digits + "th",
        };
    }
}
