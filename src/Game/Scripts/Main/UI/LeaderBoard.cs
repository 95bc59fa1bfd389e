/*
 * Awake caches the widgets of each direct child as a row. Data then sorts a copy of the entries
 * and passes every row to LeaderBoardUIDataActive, which hides it or rewrites it if something it
 * shows has changed. The children, places and _shown share one index, so the child order must stay
 * as it was in Awake. The formats are also read there to set _showsScore, so a score placeholder
 * put in later goes unnoticed.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A ranking table made of the view's direct children, one row each: the in-race list (HUD
// mode, the player always visible) or the full result table.
public class LeaderBoard : MB
{
    public bool isHud;
    public string nameChild = "";
    public string nameFormat = "(name)";
    public string scoreChild = "";
    public string scoreFormat = "(score)";
    public string score2Child = "";
    public string score2Format = "(score2)";
    public List<LeaderBoardUIData> places = new();

    readonly List<LeaderBoardData> _sorted = new();
    // What each row shows now; the in-race list is refreshed every frame, and texts are only
    // made again when something a row shows has changed.
    // Scores change every frame while racers run: a view that shows no score ignores them.
    ShownRow[] _shown = [];
    bool _showsScore;

    /// <summary>
    /// The name, scores and colour are copied beside the entry because the same entry object can
    /// come back with new values.
    /// </summary>
    record struct ShownRow(LeaderBoardData? Data, int Place, string Name, float Score, float Score2, Color Col);

    protected override void Awake()
    {
        places.Clear();
        for (int i = 0; i < tf.ChildCount; i++)
        {
            var row = tf.GetChild(i);
            places.Add(new LeaderBoardUIData
            {
                bgImg = row.GetComponent<Image>(),
                nameTxt = TextAt(row, nameChild),
                scoreTxt = TextAt(row, scoreChild),
                score2Txt = TextAt(row, score2Child),
            });
        }
        _shown = new ShownRow[places.Count];
        _showsScore = LeaderBoardData.UsesScore(nameFormat)
            || places.Exists(p => p.scoreTxt is not null && LeaderBoardData.UsesScore(scoreFormat) || p.score2Txt is not null && LeaderBoardData.UsesScore(score2Format));
    }

    // A child path is decimal child indices split by any non-digit characters; empty: the row itself.
    static Text? TextAt(Transform row, string path)
    {
        var t = row;
        // For example "0/2" takes child 0 and then its child 2; an index past the last child gives
        // null, and that text is left out.
        foreach (var part in Rgx.Split(path, @"\D+"))
        {
            if (part.Length == 0) continue;
            int idx = int.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
            if (idx >= t.ChildCount) return null;
            t = t.GetChild(idx);
        }
        return t.GetComponent<Text>();
    }

    public void Data(List<LeaderBoardData> datas)
    {
        _sorted.Clear();
        _sorted.AddRange(datas);
        LeaderBoardData.Sort(_sorted);
        int rows = places.Count;
        if (isHud)
        {
            // The last row is kept for a player ranked too low for the rows above. With 5 rows and
            // the player at index 7, the first four show places 1 to 4 and the last shows place 8;
            // with the player at index 2 the last row is hidden.
            int p = LeaderBoardData.PlayerIdx(_sorted);
            for (int i = 0; i < rows; i++)
            {
                bool exists = i < _sorted.Count && _sorted[i].isLive;
                if (i < rows - 1) LeaderBoardUIDataActive(i, exists, i + 1, exists ? _sorted[i] : null);
                else if (exists && p >= i) LeaderBoardUIDataActive(i, true, p + 1, _sorted[p]);
                else LeaderBoardUIDataActive(i, false, 0, null);
            }
            return;
        }
        var rect = GetComponent<RectTransform>();
        if (rect is not null && rows > 0 && _sorted.Count < rows)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, rect.SizeDelta.Y / rows * _sorted.Count);
        for (int i = 0; i < rows; i++)
        {
            // An entry that is not live hides its row; later entries do not move up to fill it.
            bool exists = i < _sorted.Count && _sorted[i].isLive;
            LeaderBoardUIDataActive(i, exists, 0, exists ? _sorted[i] : null);
        }
    }

    public void LeaderBoardUIDataActive(int idx, bool active, int place, LeaderBoardData? data)
    {
        var row = places[idx];
        // Rows were cached in child order, so one without an Image is switched through the child
        // at the same index.
        var rowObj = row.bgImg?.SceneObject ?? tf.GetChild(idx).SceneObject;
        if (!active || data is null)
        {
            rowObj.SetActive(false);
            // A cleared record has null Data, which no active row has, so a row that comes back is
            // written afresh.
            if (idx < _shown.Length) _shown[idx] = default;
            return;
        }
        rowObj.SetActive(true);
        if (idx < _shown.Length)
        {
            var now = _showsScore
                ? new ShownRow(data, place, data.name, data.score, data.score2, data.col)
                : new ShownRow(data, place, data.name, 0, 0, data.col);
            // Anything more that a row displays must join ShownRow, or a change in it alone would
            // stop here and not be drawn.
            if (_shown[idx] == now) return;
            _shown[idx] = now;
        }
        var gc = A.GC;
        Color bg;
        Color? nameCol;
        if (isHud)
        {
            // The flag swaps two colours: either the background marks player or bot and the name
            // takes the entry's colour, or the other way round.
            bg = gc.isLbhBgColConst ? (data.isPlayer ? gc.LbhPlayerCol : gc.LbhBotCol) : data.col;
            nameCol = gc.isLbhBgColConst ? data.col : (data.isPlayer ? gc.LbhPlayerCol : gc.LbhBotCol);
        }
        else
        {
            bg = data.isPlayer ? gc.LbgPlayerCol : gc.LbgBotCol;
            nameCol = gc.isLbgNameUseCol ? data.col : null;
        }
        if (row.bgImg is not null) row.bgImg.Color = bg;
        if (row.nameTxt is not null)
        {
            // A colour with all four components near zero counts as unset, and the name keeps the
            // colour it has.
            if (nameCol is { } c && c.ToVector4().LengthSquared() >= 1e-10f) row.nameTxt.Color = c;
            row.nameTxt.Value = data.Format(nameFormat, place);
        }
        if (row.scoreTxt is not null) row.scoreTxt.Value = data.Format(scoreFormat, place);
        if (row.score2Txt is not null) row.score2Txt.Value = data.Format(score2Format, place);
    }
}
