/*
 * Checks how a leaderboard fills its rows from a list of records, both as the small in-race board
 * and as the result board. Board builds the view and runs a frame so that the rows are ready,
 * Records makes a ranked list, and Shown reads a row back after a call to Data. The isHud flag
 * separates the two ways of filling that the tests compare.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class LeaderBoardTests
{
    // A view with `rows` rows, each a background image with a name label as child 0.
    static LeaderBoard Board(GameFixture f, int rows, bool hud)
    {
        var view = new SceneObject("Board");
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 800);
        for (int i = 0; i < rows; i++)
        {
            var row = new SceneObject("Row" + i, view.Transform);
            row.AddComponent<Image>();
            new SceneObject("Name", row.Transform).AddComponent<Text>();
        }
        // The board's settings are made before the frame runs. The name label is found by its
        // child index, given as the text "0".
        var board = view.AddComponent<LeaderBoard>();
        board.isHud = hud;
        board.nameChild = "0";
        board.nameFormat = "(place). (name)";
        f.Host.RunFrame();
        return board;
    }

    /// <summary>
    /// Scores fall from 100 by one per record, so the list is already in rank order. playerRank
    /// counts from 0: rank 6 is seventh place.
    /// </summary>
    static List<LeaderBoardData> Records(int count, int playerRank)
    {
        var list = new List<LeaderBoardData>();
        for (int i = 0; i < count; i++)
            list.Add(new LeaderBoardData(i == playerRank ? "Me" : "Bot" + i, 100 - i, 0, i == playerRank, true, Color.Red));
        return list;
    }

    /// <summary>
    /// A hidden row reads as null, which keeps it apart from a visible row with other text.
    /// </summary>
    static string? Shown(LeaderBoard b, int row) =>
        b.places[row].bgImg!.SceneObject.ActiveSelf ? b.places[row].nameTxt!.Value : null;

    [Fact]
    public void Hud_PlayerSeventhInFourRows_LastRowShowsThePlayerWithItsPlace()
    {
        var f = new GameFixture();
        var board = Board(f, 4, hud: true);
        board.Data(Records(10, playerRank: 6));
        Assert.Equal(["1. Bot0", "2. Bot1", "3. Bot2", "7. Me"], Enumerable.Range(0, 4).Select(i => Shown(board, i)));
    }

    /// <summary>
    /// The player already has a row among the first three, so the last row has nothing to add and
    /// is hidden.
    /// </summary>
    [Fact]
    public void Hud_PlayerSecond_ShowsInItsRowAndHidesTheLast()
    {
        var f = new GameFixture();
        var board = Board(f, 4, hud: true);
        board.Data(Records(10, playerRank: 1));
        Assert.Equal(["1. Bot0", "2. Me", "3. Bot2", null], Enumerable.Range(0, 4).Select(i => Shown(board, i)));
    }

    [Fact]
    public void Hud_RowColours_FollowTheControllerSettings()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        var board = Board(f, 4, hud: true);
        board.Data(Records(10, playerRank: 1));
        Assert.Equal(gc.LbhBotCol, board.places[0].bgImg!.Color);
        Assert.Equal(gc.LbhPlayerCol, board.places[1].bgImg!.Color);
        Assert.Equal(Color.Red, board.places[1].nameTxt!.Color);
    }

    /// <summary>
    /// Eight rows share 800 units, 100 each, so five records leave a height of 500. Outside HUD
    /// mode the place prints as 0 here.
    /// </summary>
    [Fact]
    public void Result_FiveRecordsInEightRows_ShrinksAndHidesTheRest()
    {
        var f = new GameFixture();
        var board = Board(f, 8, hud: false);
        board.Data(Records(5, playerRank: 4));
        Assert.Equal(800f / 8 * 5, board.GetComponent<RectTransform>()!.SizeDelta.Y, 3);
        Assert.Equal(["0. Bot0", "0. Bot1", "0. Bot2", "0. Bot3", "0. Me", null, null, null], Enumerable.Range(0, 8).Select(i => Shown(board, i)));
    }

    /// <summary>
    /// The list is reversed to run from lowest score to highest, so sorting it in place would
    /// change it and fail the comparison.
    /// </summary>
    [Fact]
    public void Data_DoesNotReorderTheCallersList()
    {
        var f = new GameFixture();
        var board = Board(f, 4, hud: false);
        var records = Records(3, playerRank: 0);
        records.Reverse();
        var before = records.ToList();
        board.Data(records);
        Assert.Equal(before, records);
    }

    /// <summary>
    /// The same record objects are passed twice with their scores unchanged, so the rank stays and
    /// only the contents differ. The row must still be written again.
    /// </summary>
    [Fact]
    public void Hud_ColourNameOrScore2Change_RefillsTheRow()
    {
        var f = new GameFixture();
        f.AddController().isLbhBgColConst = true;
        var board = Board(f, 4, hud: true);
        board.nameFormat = "(name) (score2)";
        var records = Records(3, playerRank: 0);
        board.Data(records);
        records[1].col = Color.Blue;
        records[1].name = "Renamed";
        records[1].score2 = 7;
        board.Data(records);
        Assert.Equal(Color.Blue, board.places[1].nameTxt!.Color);
        Assert.Equal("Renamed 7", board.places[1].nameTxt!.Value);
    }
}
