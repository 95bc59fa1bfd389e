/*
 * Holds the widgets LeaderBoard found for one row; null means the row has no such widget, so
 * LeaderBoard skips writing it and ToString leaves it out.
 */
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// One row of a ranking table.
[Serializable]
public class LeaderBoardUIData
{
    public Image? bgImg;
    public Text? nameTxt;
    public Text? scoreTxt;
    public Text? score2Txt;

    public override string ToString()
    {
        string s = "";
        if (bgImg is not null) s += "bgImg:" + bgImg + ", ";
        if (nameTxt is not null) s += "nameTxt:" + nameTxt.Value + ", ";
        if (scoreTxt is not null) s += "scoreTxt:" + scoreTxt.Value + ", ";
        if (score2Txt is not null) s += "score2Txt:" + score2Txt.Value + ", ";
        return s;
    }
}
