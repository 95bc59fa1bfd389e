/*
 * Checks the leaderboard records: their sort order, the text made from a format string, random
 * draws from a list, and the name list. Most tests build records directly and need no host; the
 * last one starts a fresh game without a runner. The formatting tests also compare references,
 * because a record hands back the same string while nothing shown in it has changed.
 */
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.Outcome;

public class LeaderBoardDataTests
{
    /// <summary>
    /// The second score stays 0, and the arrival is left unset, which the sort treats as still
    /// running.
    /// </summary>
    static LeaderBoardData Rec(string name, float score, bool live = true, bool player = false) =>
        new(name, score, 0, player, live, Color.White);

    [Fact]
    public void Sort_PutsLiveRecordsFirstEachByScoreDescending()
    {
        var a = Rec("a", 5);
        // Has the highest score but is not live, so it ranks below a live record with 5.
        var b = Rec("b", 9, live: false);
        var c = Rec("c", 7);
        var d = Rec("d", 1, live: false);
        var list = new List<LeaderBoardData> { a, b, c, d };
        LeaderBoardData.Sort(list);
        Assert.Equal([c, a, b, d], list);
    }

    [Fact]
    public void Sort_RacersOverTheFinish_RankByArrivalThenTheRestByScore()
    {
        // The scores run against the arrivals: second has 699 and first 697, so sorting by score
        // alone would swap them. The dead record with 700 still comes last.
        var third = Rec("third", 698); third.arrival = 3;
        var first = Rec("first", 697); first.arrival = 1;
        var second = Rec("second", 699); second.arrival = 2;
        var running = Rec("running", 640);
        var gone = Rec("gone", 700, live: false);
        var list = new List<LeaderBoardData> { running, gone, third, second, first };
        LeaderBoardData.Sort(list);
        Assert.Equal([first, second, third, running, gone], list);
    }

    [Theory]
    [InlineData("(place). (name)", 3, "3. Zoe")]
    [InlineData("(name) (score) m", 0, "Zoe 250 m")]
    [InlineData("(score2)", 0, "1.5")]
    [InlineData("no placeholders here", 4, "no placeholders here")]
    [InlineData("[(place)]", 12, "[12]")]
    public void Format_ReplacesThePlaceholders(string format, int place, string text)
    {
        var r = new LeaderBoardData("Zoe", 250, 1.5f, false, true, Color.White);
        Assert.Equal(text, r.Format(format, place));
    }

    // The HUD formats every row every frame while the scores run on: a text that shows no score is
    // kept, one that shows a score follows it.
    [Theory]
    [InlineData("(place)", true, "3")]
    [InlineData("(name) (place)", true, "Zoe 3")]
    [InlineData("(score) m", false, "260 m")]
    [InlineData("(score2)", false, "2.5")]
    public void Format_AfterTheScoresMove_KeepsOrRemakesTheText(string format, bool kept, string text)
    {
        var r = new LeaderBoardData("Zoe", 250, 1.5f, false, true, Color.White);
        // This first call makes the text that the second may return again; the place stays 3 so
        // that only the scores differ.
        string before = r.Format(format, 3);
        r.score = 260;
        r.score2 = 2.5f;
        string after = r.Format(format, 3);
        Assert.Equal(text, after);
        // Compares references, since a rebuilt string with the same characters would pass an
        // equality check.
        Assert.Equal(kept, ReferenceEquals(before, after));
    }

    [Fact]
    public void Format_AfterARename_RemakesAPlaceOnlyTextToo()
    {
        var r = new LeaderBoardData("Zoe", 250, 1.5f, false, true, Color.White);
        // The result is dropped; the call is there so that a text with the old name exists before
        // the rename.
        r.Format("(name) (place)", 1);
        r.name = "Ann";
        Assert.Equal("Ann 1", r.Format("(name) (place)", 1));
    }

    [Fact]
    public void Format_OneFieldAlone_IsThatFieldsOwnTextSharedByEveryRacer()
    {
        var zoe = Rec("Zoe", 1);
        var ann = Rec("Ann", 2);
        Assert.Same(zoe.name, zoe.Format("(name)", 4));
        Assert.Equal("4", zoe.Format("(place)", 4));
        // Two racers asking for the same place get one string object between them.
        Assert.Same(zoe.Format("(place)", 4), ann.Format("(place)", 4));
        // A name that holds a placeholder is still expanded, even when the format is the name
        // alone.
        Assert.Equal("Mr 2", Rec("Mr (place)", 0).Format("(name)", 2));
    }

    /// <summary>
    /// The name goes in first, giving "Mr (place) #(place)", and the place step then replaces both.
    /// </summary>
    [Fact]
    public void Format_ANameHoldingAPlaceholder_IsReplacedByTheLaterSteps() =>
        Assert.Equal("Mr 2 #2", Rec("Mr (place)", 0).Format("(name) #(place)", 2));

    [Fact]
    public void PlayerIdx_FindsTheFirstPlayerRecordOrMinusOne()
    {
        Assert.Equal(1, LeaderBoardData.PlayerIdx([Rec("a", 1), Rec("me", 2, player: true), Rec("b", 3)]));
        Assert.Equal(-1, LeaderBoardData.PlayerIdx([Rec("a", 1)]));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c", "d" }, 3, 3)]
    [InlineData(new[] { "a", "a", "a", "b" }, 3, 2)]   // fewer distinct values than asked: repeats, and it ends
    [InlineData(new[] { "a", "b" }, 5, 2)]              // more than the source: repeats
    [InlineData(new[] { "a" }, 0, 0)]
    public void Draw_AllDifferentWhileTheSourceHasEnough(string[] source, int n, int distinctAtLeast)
    {
        // A fixed seed makes the draws the same on each run.
        RandomSource.Seed(3);
        var drawn = LeaderBoardData.Draw(source, n);
        Assert.Equal(n, drawn.Count);
        Assert.True(drawn.Distinct().Count() >= distinctAtLeast);
        // Applies when there are enough distinct values: 3 from a, b, c, d must all differ, while
        // 3 from a, a, a, b has two distinct values and must repeat one.
        if (n <= source.Distinct().Count()) Assert.Equal(n, drawn.Distinct().Count());
    }

    [Fact]
    public void Names_HoldTwoHundredEntriesOf198DistinctWords()
    {
        // 200 entries with 198 distinct words, so a draw of names cannot count on the entries
        // being unique.
        Assert.Equal(200, A.Names.Count);
        Assert.Equal(198, A.Names.Distinct().Count());
        Assert.All(A.Names, n => Assert.Matches("^[A-Za-z]{2,10}$", n));
    }

    [Fact]
    public void SetPlayerData_WithoutARunner_DoesNothing()
    {
        // Resets the game state and adds no player, so there is no runner for the name to go to
        // and the record list stays empty.
        _ = new GameFixture();
        LeaderBoardData.SetPlayerData("Zoe");
        Assert.Empty(LeaderBoardData.GetDatas());
    }
}
