/*
 * Checks where the HUD ranking, result table, level bar and speed badge land on screen, and what
 * they show. Each test starts a fresh CanvasFixture, which gives it the canvas controller, the
 * game controller, the named parts, the pointer input and a host that advances frames. Views are
 * then built or fetched, filled through Data or moved, and read back as text, ScreenRect or scroll
 * offset. Where a test places or drags something, it runs a frame before measuring, so the
 * rectangles reflect the change.
 */
using System.Numerics;
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// The views as this canvas lays them out: ranking rows, the result table, the level bar, screen sizes.
public class ViewLayoutTests
{
    /// <summary>
    /// Scores fall by one per index, so the list is already in ranking order. playerRank counts
    /// from zero: with 3, the fourth record is "Me" with 97, between Bot2 with 98 and Bot4 with 96.
    /// </summary>
    static List<LeaderBoardData> Records(int count, int playerRank)
    {
        var list = new List<LeaderBoardData>();
        for (int i = 0; i < count; i++)
            list.Add(new LeaderBoardData(i == playerRank ? "Me" : "Bot" + i, 100 - i, 0, i == playerRank, true, Color.FromBytes(33, 150, 243)));
        return list;
    }

    /// <summary>
    /// Folds a row into one string so a whole board compares as an array. A row whose background
    /// object is switched off becomes "-", whatever text it still holds. The score text carries the
    /// place in the HUD ranking ("7 Me") and the distance in the result table ("97 m Me").
    /// </summary>
    static string Row(LeaderBoardUIData row) =>
        row.bgImg!.SceneObject.ActiveSelf ? row.scoreTxt!.Value + " " + row.nameTxt!.Value : "-";

    /// <summary>
    /// The last row belongs to a player who ranks below the leaders. With 4 rows and index 6, three
    /// leaders are followed by place 7; with index 1 the player is already among the leaders, so
    /// the last row is hidden instead of showing Bot3.
    /// </summary>
    [Theory]
    [InlineData(4, 6, new[] { "1 Bot0", "2 Bot1", "3 Bot2", "7 Me" })]
    [InlineData(4, 1, new[] { "1 Bot0", "2 Me", "3 Bot2", "-" })]
    [InlineData(5, 9, new[] { "1 Bot0", "2 Bot1", "3 Bot2", "4 Bot3", "10 Me" })]
    public void HudRanking_ShowsTheLeadersAndAlwaysThePlayer(int rows, int playerRank, string[] shown)
    {
        var f = new CanvasFixture();
        var board = HudRanking.Build(f.Cc.Transform, rows);
        f.Host.RunFrame();
        board.Data(Records(12, playerRank));
        Assert.Equal(shown, board.places.Select(Row));
        // The board above is an extra one with its own row count; this looks at the one the canvas
        // built for itself.
        Assert.Equal(HudScreen.RankingRows, f.Cc.hudLeaderBoard!.places.Count);
    }

    [Fact]
    public void HudRanking_LeavesTheRoadAheadInView()
    {
        var f = new CanvasFixture();
        f.Gc.Play();
        f.Host.RunFrame();
        var rect = f.Cc.hudLeaderBoard!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(rect.Width <= 0.3f * Screen.Width, $"the ranking is {rect.Width / Screen.Width:P0} of the width");
        Assert.True(rect.Height <= 0.16f * Screen.Height, $"the ranking is {rect.Height / Screen.Height:P0} of the height");
    }

    [Fact]
    public void ResultTable_FiveRecordsInEightRows_ShrinksAndHidesTheRest()
    {
        var f = new CanvasFixture();
        var window = UiKit.Node(f.Cc.Transform, "TestTable").Pin(UiKit.Center, Vector2.Zero, new Vector2(900f, 500f));
        var board = ResultTable.Build(window.Transform, 8);
        f.Host.RunFrame();
        var view = board.GetComponent<RectTransform>()!;
        // Taken before Data, because filling the table changes its height. A table that shrank
        // about its centre would pull this edge down, and the first row with it.
        float top = view.ScreenRect.Max.Y;

        board.Data(Records(5, playerRank: 3));

        Assert.Equal(5 * ResultTable.RowHeight, view.SizeDelta.Y, 3);
        Assert.Equal(top, view.ScreenRect.Max.Y, 3);
        Assert.Equal(["100 m Bot0", "99 m Bot1", "98 m Bot2", "97 m Me", "96 m Bot4", "-", "-", "-"], board.places.Select(Row));
        // The place number is a separate text inside each row, outside what Row returns, so it is
        // looked up by child order.
        var numbers = Enumerable.Range(0, 5).Select(i => board.Transform.GetChild(i).Find("Place/Number")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(["1", "2", "3", "4", "5"], numbers);
    }

    [Fact]
    public void ResultTable_LongerThanItsWindow_ScrollsOnlyAsFarAsTheShownRows()
    {
        var f = new CanvasFixture();
        var window = UiKit.Node(f.Cc.Transform, "TestTable").Pin(UiKit.Center, Vector2.Zero, new Vector2(900f, 420f));
        var board = ResultTable.Build(window.Transform, 20);
        var scroll = window.SceneObject.GetComponent<TableScroll>()!;
        f.Host.RunFrame();
        board.Data(Records(12, playerRank: 0));

        scroll.ScrollTo(10000f);
        // The limit is the height of the 12 filled rows less the 420 unit window. Counting all 20
        // built rows would let the table scroll on into empty space.
        Assert.Equal(12 * ResultTable.RowHeight - 420f, scroll.Offset, 3);
        scroll.ScrollTo(-50f);
        Assert.Equal(0f, scroll.Offset);
    }

    [Fact]
    public void ResultTable_DraggedUpThroughThePointer_ShowsLaterRows()
    {
        var f = new CanvasFixture();
        var window = UiKit.Node(f.Cc.Transform, "TestTable").Pin(UiKit.Center, Vector2.Zero, new Vector2(900f, 420f));
        var board = ResultTable.Build(window.Transform, 20);
        var scroll = window.SceneObject.GetComponent<TableScroll>()!;
        f.Host.RunFrame();
        board.Data(Records(20, playerRank: 0));
        var start = window.ScreenRect.Center;

        // Press, move and release each get their own frame, so the scroll sees a held pointer
        // change position rather than one finished click.
        f.Input.PointerDown(start.X, start.Y);
        f.Host.RunFrame();
        f.Input.Pointer = start + new Vector2(0f, 60f);
        f.Host.RunFrame();
        f.Input.PointerUp();
        f.Host.RunFrame();

        // 60 pixels at half scale are 120 canvas units.
        Assert.Equal(120f, scroll.Offset, 2);
        // The same drag must not also count as the input that starts a run.
        Assert.Equal(GameState.Starting, GameController.State);
    }

    /// <summary>
    /// Local x from 0 to 300 maps onto the full track width, so 150 lands halfway; -40 and 420 are
    /// held at the two ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(150f, 0.5f)]
    [InlineData(300f, 1f)]
    [InlineData(-40f, 0f)]
    [InlineData(420f, 1f)]
    public void LevelPointer_MovedByLocalPosition_RunsAlongTheTrack(float x, float along)
    {
        var f = new CanvasFixture();
        f.Gc.Play();
        f.Parts.LevelPointer.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        f.Host.RunFrame();

        var track = f.Cc.hudLevelBar!.bgImg!.RectTransform!.ScreenRect;
        var pointer = f.Parts.LevelPointer.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(track.X + track.Width * along, pointer.Center.X, 2);
        Assert.Equal(track.Center.Y, pointer.Center.Y, 2);
    }

    [Fact]
    public void LevelBar_LoaderAndViewShareTheLabelsAndTheNextBadge()
    {
        var f = new CanvasFixture();
        f.Gc.Play();
        var bar = f.Cc.hudLevelBar!;
        f.Cc.HudLevelBar(7, 1f, 0f, "", 0);
        Assert.Same(f.Parts.LevelNow, bar.curLvlTxt);
        Assert.Same(f.Parts.LevelNext, bar.nxtLvlTxt);
        Assert.Same(f.Parts.LevelFill, bar.scrImg);
        Assert.Equal(("7", "8", 1f), (f.Parts.LevelNow.Value, f.Parts.LevelNext.Value, f.Parts.LevelFill.FillAmount));
        // The loader colours the next number's parent when the runner finishes: that is the next badge.
        Assert.Same(bar.nxtLvlImg, f.Parts.LevelNext.Transform.Parent!.SceneObject.GetComponent<Image>());
        // With the fill at 1 the next badge has taken the colour of the bar's fill.
        Assert.Equal(bar.scrImg!.Color, bar.nxtLvlImg!.Color);
    }

    [Fact]
    public void SpeedLabel_IsInsideTheBadgeThatShakes()
    {
        var f = new CanvasFixture();
        var speed = f.Parts.SpeedText;
        Assert.Equal("SpeedBadge", speed.Transform.Parent!.SceneObject.Name);
        Assert.True(speed.Transform.IsChildOf(f.Cc.hud!.Transform));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(720, 1600)]
    public void EveryScreen_AtWindowSize_KeepsControlsAndTextOnScreenAndReadable(int width, int height)
    {
        var f = new CanvasFixture(width: width, height: height);
        // Inside this namespace the bare name Canvas means the namespace itself, so the type needs
        // its qualifier.
        var canvas = f.Cc.GetComponent<Engine.UI.Canvas>()!;
        float scale = canvas.ScaleFactor;
        // Half a pixel of slack on each side keeps rounding at the screen edge from failing the
        // test.
        var bounds = new Rect(-0.5f, -0.5f, width + 1f, height + 1f);
        // Inactive objects are included, so screens that are hidden at the start are measured too.
        var all = f.Cc.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);
        Assert.NotEmpty(all);
        foreach (var g in all)
        {
            // Content under a mask is clipped to it and may rightly reach past the screen, as
            // table rows do.
            if (g.GetComponentInParent<Mask>() is not null) continue;
            var r = g.RectTransform!.ScreenRect;
            Assert.True(bounds.Contains(r.Min) && bounds.Contains(r.Max), $"{Path(g)} at {r} is off the {width}x{height} screen");
            // Font sizes are in canvas units, so they are scaled to pixels first: at scale 0.5 a
            // text needs size 36 to reach 18.
            if (g is Text text)
                Assert.True(text.FontSize * scale >= 18f, $"{Path(g)}: {text.FontSize * scale:0.#} px is too small to read");
        }
    }

    static string Path(Component c)
    {
        var parts = new List<string>();
        for (var t = c.Transform; t is not null; t = t.Parent) parts.Insert(0, t.SceneObject.Name);
        return string.Join("/", parts);
    }
}
