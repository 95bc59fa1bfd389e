using System.Globalization;
using DashDerby.Engine;

namespace DashDerby.Game;

// One racer's standings record, shared by reference between the racer and every list.
[Serializable]
public class LeaderBoardData
{
    public string name;
    public float score;
    public float score2;
    public bool isPlayer;
    public bool isLive;
    public Color col;

    // 1 for the first racer over the finish line, 2 for the next...; 0 until the racer arrives.
    // Finished racers all stop at about the same score, so arrival order ranks them.
    [NonSerialized] public int arrival;

    public LeaderBoardData(string name, float score, float score2, bool isPlayer, bool isLive, Color col)
    {
        this.name = name;
        this.score = score;
        this.score2 = score2;
        this.isPlayer = isPlayer;
        this.isLive = isLive;
        this.col = col;
    }

    // Deals every racer a name, a colour and a fresh record when the level loads.
    public static void SetDatas()
    {
        var characters = A.Characters;
        int n = characters.Count;
        var names = Draw(A.Names, n);
        var cols = Draw(A.GC.botCols, n);
        for (int i = 0; i < n; i++)
        {
            var c = characters[i];
            if (c.data is { isPlayer: true }) SetPlayerData(Data.PlayerName.Str());
            else c.CreateName(new LeaderBoardData(names[i], 0, 0, false, true, cols[i]));
        }
    }

    public static void SetPlayerData(string name)
    {
        var player = A.Player;
        if (!player.IsAlive()) return;
        player!.CreateName(new LeaderBoardData(name, 0, 0, true, true, A.GC.playerCol));
    }

    public static List<LeaderBoardData> GetDatas()
    {
        var list = new List<LeaderBoardData>(A.Characters.Count);
        GetDatas(list);
        return list;
    }

    // The same records into a list the caller keeps (the HUD asks every frame).
    public static void GetDatas(List<LeaderBoardData> into)
    {
        into.Clear();
        foreach (var c in A.Characters)
        {
            if (c.data is not null) into.Add(c.data);
            else c.ReportMissingRecord();
        }
    }

    // Live records first, each group by score, highest first; among racers that have crossed
    // the finish (whose scores are all about the finish distance) the earlier arrival first.
    public static void Sort(List<LeaderBoardData> datas) => datas.Sort(Ranking);

    static readonly Comparison<LeaderBoardData> Ranking = (a, b) =>
    {
        if (a.isLive != b.isLive) return a.isLive ? -1 : 1;
        bool aIn = a.arrival > 0, bIn = b.arrival > 0;
        if (aIn && bIn) return a.arrival.CompareTo(b.arrival);
        if (aIn != bIn) return aIn ? -1 : 1;
        return b.score.CompareTo(a.score);
    };

    public static int PlayerIdx(List<LeaderBoardData> datas) => datas.FindIndex(d => d.isPlayer);

    // Texts made by Format, by format and place, while the name and scores they show stay the
    // same: the HUD's rows swap records whenever racers overtake, and would make them again.
    [NonSerialized] Dictionary<(string Format, int Place), string>? _formatted;
    [NonSerialized] string? _formattedName;
    [NonSerialized] float _formattedScore, _formattedScore2;

    public string Format(string format, int place)
    {
        // A format that is one field alone (the HUD's columns) is that field's text: nothing to
        // make or to keep per racer, however often the rows swap records. (A name holding a
        // field of its own goes the long way, which fills that in too.)
        if (format == "(name)" && name.IndexOf('(') < 0) return name;
        if (format == "(place)") return PlaceText(place);
        // A text without a score (the HUD's place column) stays good while the racer runs on.
        bool stale = UsesScore(format) && (!_formattedScore.Equals(score) || !_formattedScore2.Equals(score2));
        if (_formatted is null || !ReferenceEquals(_formattedName, name) || stale)
        {
            (_formatted ??= new()).Clear();
            (_formattedName, _formattedScore, _formattedScore2) = (name, score, score2);
        }
        if (_formatted.TryGetValue((format, place), out var text)) return text;
        text = FormatNow(format, place);
        _formatted.Add((format, place), text);
        return text;
    }

    // Place numbers as texts, made once each and shared by every racer.
    static readonly Dictionary<int, string> placeTexts = new();

    static string PlaceText(int place)
    {
        if (placeTexts.TryGetValue(place, out var text)) return text;
        text = place.ToString(CultureInfo.InvariantCulture);
        placeTexts.Add(place, text);
        return text;
    }

    public static bool UsesScore(string format) => format.Contains("(score", StringComparison.Ordinal);

    string FormatNow(string format, int place)
    {
        var inv = CultureInfo.InvariantCulture;
        if (format.Contains("(name)")) format = format.Replace("(name)", name ?? "");
        if (format.Contains("(score)")) format = format.Replace("(score)", score.ToString(inv));
        if (format.Contains("(score2)")) format = format.Replace("(score2)", score2.ToString(inv));
        if (format.Contains("(place)")) format = format.Replace("(place)", place.ToString(inv));
        return format;
    }

    public static void RemoveNames()
    {
        foreach (var c in A.Characters) c.RemoveName();
    }

    // n entries drawn at random, all different while the source has enough different values
    // (the toolkit's draw); from a source with fewer, the rest repeat (drawing only distinct
    // values could never end).
    public static List<T> Draw<T>(IReadOnlyList<T> source, int n)
    {
        var pool = source as List<T> ?? new List<T>(source);
        var result = Rnd.List(pool, n);
        while (pool.Count > 0 && result.Count < n) result.Add(pool[RandomSource.Range(0, pool.Count)]);
        return result;
    }
}
