/*
 * Checks what LevelSpawner.Init builds for a race: the track copy, the bots with their places,
 * speeds, names and colours, and the path handed to the runner. It also covers the level bar that
 * is updated each frame. Scene prepares the saved level, player name, variant, templates and
 * helpers, and the tests then call Init, LevelIndexFor or ClearStartSpot themselves. Bots are read
 * back through A.Characters, and their order there matches the side each one starts on.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class LevelSpawnerTests
{
    // A "Main"-like scene without the game controller: the loader with `templates` level
    // templates (each a root whose child 0 is a track), a bot template, the runner and the
    // bots' pull-up helper. The test calls Init itself.
    static (RaceFixture f, LevelSpawner ls, Player runner) Scene(int level, GameplayVariants variant,
        int templates = 3, int numberOfBots = 40)
    {
        var f = new RaceFixture();
        // Level, name and variant are kept outside the scene's objects and must be set before Init
        // uses them.
        Data.Level.Set(level);
        Data.PlayerName.Set("Ann");
        Singleton<Testmanager>.Instance.variant = (int)variant;
        var ls = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        for (int i = 0; i < templates; i++)
        {
            var template = SceneObject.CreateTemplate("Level" + i);
            // Each track is 1 m longer than the one before, so a path's length tells which
            // template it came from.
            RaceFixture.Track(1000f + i, template.Transform);
            ls.allLevels.Add(template);
        }
        ls.botPf = RaceFixture.BotTemplate();
        ls.numberOfBots = numberOfBots;
        var born = new SceneObject("BornPoses");
        born.Transform.Position = new Vector3(0f, 0f, 30f);
        ls.BornPoses = born.Transform;
        new SceneObject("BotPosChanger").AddComponent<BotPosChanger>();
        var runner = RaceFixture.Runner(Vector3.Zero);
        // The name Player is there to be replaced: Init puts in the saved name, Ann.
        runner.data = new LeaderBoardData("Player", 0, 0, true, true, Color.White);
        return (f, ls, runner);
    }

    /// <summary>
    /// Keeps the order of A.Characters, so an even index is a bot on the negative x side and an odd
    /// one on the positive side.
    /// </summary>
    static List<Bot> Bots() => A.Characters.OfType<Bot>().ToList();

    /// <summary>
    /// Default gives 19 bots at level 1 and level 30 alike, although numberOfBots is 40. The other
    /// variants add the level to numberOfBots and keep the sum between 0 and 59: 40 + 18 = 58, 40 +
    /// 25 = 65 becomes 59, and −5 + 1 = −4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(GameplayVariants.Default, 40, 1, 19)]
    [InlineData(GameplayVariants.Default, 40, 30, 19)]
    [InlineData(GameplayVariants.Improvements, 40, 1, 41)]
    [InlineData(GameplayVariants.SlapAndRun, 40, 18, 58)]
    [InlineData(GameplayVariants.SlapAndRun, 40, 19, 59)]
    [InlineData(GameplayVariants.Improvements, 40, 25, 59)]
    [InlineData(GameplayVariants.Improvements, -5, 1, 0)]
    public void Init_Variant_FillsStartWithBotCount(GameplayVariants variant, int numberOfBots, int level, int expected)
    {
        var (_, ls, runner) = Scene(level, variant, numberOfBots: numberOfBots);

        ls.Init();

        Assert.Equal(expected, Bots().Count);
        // The runner is on the list too, and just once.
        Assert.Equal(expected + 1, A.Characters.Count);
        Assert.Single(A.Characters, c => c == runner);
        Assert.Equal(expected, SceneObject.FindObjectOfType<BotPosChanger>()!.Players.Count);
    }

    [Fact]
    public void Init_Default_PlacesBotsAlternatingSidesAroundStartWithStartingLevels()
    {
        var (_, ls, runner) = Scene(1, GameplayVariants.Default);

        ls.Init();

        var bots = Bots();
        for (int i = 0; i < bots.Count; i++)
        {
            var p = bots[i].Transform.Position;
            // The two ranges leave a strip 1 m wide down the middle free of bots.
            if (i % 2 == 0) Assert.InRange(p.X, -4.5f, -0.5f);
            else Assert.InRange(p.X, 0.5f, 4.5f);
            // The area runs from 28 m behind the BornPoses point at z 30 to 60 m ahead of it.
            Assert.InRange(p.Z, 30f - 28f, 30f + 60f);
            Assert.Equal(0f, p.Y);
            Assert.InRange(bots[i].curSpeed, 13f, 15f);
        }
        // This nested object is off on some bots and on on others; both must occur among the 19.
        Assert.Contains(bots, b => !b.Transform.GetChild(0).GetChild(0).SceneObject.ActiveSelf);
        Assert.Contains(bots, b => b.Transform.GetChild(0).GetChild(0).SceneObject.ActiveSelf);
        Assert.InRange(runner.Transform.Position.X, -1f, 1f);
        Assert.Equal(30f, runner.Transform.Position.Z);
    }

    // The fullest field: every bot keeps its side and the start area, and none stands inside
    // another or on the runner's spot once the runner has placed itself.
    [Fact]
    public void Init_FullestField_KeepsSidesAndArea_AndEveryRacerClearOfTheOthers()
    {
        // Level 19 adds 19 to the 40 bots and so just reaches the cap of 59.
        var (_, ls, _) = Scene(19, GameplayVariants.Improvements);
        ls.Init();
        var bots = Bots();
        Assert.Equal(LevelSpawner.MaxBots, bots.Count);
        var onRunner = bots[0];
        // Puts a bot about 0.7 m from the spot the runner will take, closer than StartClearance,
        // to force a move.
        onRunner.Transform.Position = new Vector3(-1f, 0f, 40f);

        ls.ClearStartSpot(new Vector3(-1.5f, 0f, 40.5f));

        Assert.NotEqual(40f, onRunner.Transform.Position.Z);
        // The bot is moved along z alone, so it keeps its side.
        Assert.Equal(-1f, onRunner.Transform.Position.X);
        // The runner's spot goes in last: i stops at the bots, while j reaches one further and so
        // compares each bot with the runner too.
        var spots = bots.Select(b => b.Transform.Position).Append(new Vector3(-1.5f, 0f, 40.5f)).ToList();
        for (int i = 0; i < bots.Count; i++)
        {
            var p = spots[i];
            if (i % 2 == 0) Assert.InRange(p.X, -4.5f, -0.5f);
            else Assert.InRange(p.X, 0.5f, 4.5f);
            Assert.InRange(p.Z, 30f - 28f, 30f + 60f);
            for (int j = i + 1; j < spots.Count; j++)
            {
                // Measures on the ground only; height is left out.
                float d = Vector2.Distance(new(p.X, p.Z), new(spots[j].X, spots[j].Z));
                Assert.True(d >= LevelSpawner.StartClearance, $"racers {i} and {j} start {d:F2} m apart");
            }
        }
    }

    [Fact]
    public void Init_TenRacers_DealsDistinctNamesAndColoursAndThePlayerItsOwn()
    {
        // 8 + level 1 makes nine bots, or ten racers with the runner.
        var (_, ls, runner) = Scene(1, GameplayVariants.Improvements, numberOfBots: 8);

        ls.Init();

        var bots = Bots();
        Assert.Equal(9, bots.Count);
        var names = bots.Select(b => b.data!.name).ToList();
        var colours = bots.Select(b => b.data!.col).ToList();
        Assert.Equal(9, names.Distinct().Count());
        Assert.Equal(9, colours.Distinct().Count());
        Assert.All(names, n => Assert.Contains(n, A.Names));
        Assert.All(colours, c => Assert.Contains(c, A.GC.botCols));
        Assert.All(bots, b => Assert.False(b.data!.isPlayer));
        Assert.Equal(("Ann", true), (runner.data!.name, runner.data.isPlayer));
        Assert.Equal(A.GC.playerCol, runner.data.col);
    }

    [Fact]
    public void Init_SameSeed_DealsTheSameNamesAgain()
    {
        var first = NamesDealt();
        // Each call builds a new scene, so equal lists show that the deal starts from the same
        // random state both times.
        Assert.Equal(first, NamesDealt());

        static List<string> NamesDealt()
        {
            var (_, ls, _) = Scene(1, GameplayVariants.Default);
            ls.Init();
            return Bots().Select(b => b.data!.name).ToList();
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Init_Level_CopiesItsTemplateUnderLoaderAndHandsPathToRunner(int level, int index)
    {
        var (_, ls, runner) = Scene(level, GameplayVariants.Default);

        ls.Init();

        // Levels count from 1 and templates from 0, so level 3 takes index 2.
        Assert.Equal(index, ls.levelIndex);
        var copy = ls.Transform.GetChild(0);
        Assert.Equal("Level" + index + "(Clone)", copy.SceneObject.Name);
        // The runner must follow the path in the copy, not the one in the template.
        Assert.Same(copy.GetChild(0).SceneObject.GetComponent<SplinePath>(), runner.splineComputer);
        Assert.Equal(1000f + index, runner.splineComputer!.Length, 2);
    }

    [Fact]
    public void LevelIndexFor_TenTemplates_InOrderThenDrawnAmongAll()
    {
        var (_, ls, _) = Scene(1, GameplayVariants.Default, templates: 10);
        for (int level = 1; level <= 10; level++) Assert.Equal(level - 1, ls.LevelIndexFor(level));

        var drawn = new List<int>();
        // Levels 11 to 15 are past the last template, so each call draws; 300 draws make it very
        // likely that all ten turn up.
        for (int i = 0; i < 300; i++) drawn.Add(ls.LevelIndexFor(11 + i % 5));
        Assert.All(drawn, d => Assert.InRange(d, 0, 9));
        Assert.Equal(10, drawn.Distinct().Count());
        // Pairs each draw with the next one: the same template may come up twice in a row.
        Assert.Contains(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void Init_NoTemplates_LogsAnErrorInsteadOfFailing()
    {
        var (f, ls, runner) = Scene(1, GameplayVariants.Default, templates: 0);

        ls.Init();

        // Without a template there is no track copy, so the runner is left without a path.
        Assert.Null(runner.splineComputer);
        Assert.Contains(f.Lines, l => l.Contains("allLevels is empty"));
    }

    /// <summary>
    /// The bar shows the share covered of the way that was left at the start: (0.6 − 0.2) / (1 −
    /// 0.2) = 0.5, which is 150 of 300. A finished runner gets the full bar even at 0.3.
    /// </summary>
    [Theory]
    // start, path fraction, finished → marker x, fill
    [InlineData(0.2, 0.6, false, 150f, 0.5f)]
    [InlineData(0.2, 0.2, false, 0f, 0f)]
    [InlineData(0.2, 0.3, true, 300f, 1f)]
    [InlineData(0.0, 1.0, false, 300f, 1f)]
    public void Update_HudShown_LevelBarFollowsRunner(double start, double pathPercent, bool finished, float markerX, float fill)
    {
        var (f, ls, runner) = Scene(4, GameplayVariants.Default);
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        cc.hud = new SceneObject("Hud");
        ls.nowLevel = new SceneObject("Now", cc.hud.Transform).AddComponent<Text>();
        var barEnd = new SceneObject("BarEnd", cc.hud.Transform);
        var barEndImage = barEnd.AddComponent<Image>();
        ls.nextLevel = new SceneObject("Next", barEnd.Transform).AddComponent<Text>();
        ls.scr = new SceneObject("Fill", cc.hud.Transform).AddComponent<Image>();
        ls.pointer = new SceneObject("Pointer", cc.hud.Transform);
        // Lets the new components have their first frame before the HUD is shown.
        f.Host.RunFrame();
        cc.ShowHud();
        ls.startPercent = start;
        runner.GetComponent<leaderboardCell>()!.percent = pathPercent;
        runner.isFinish = finished;

        f.Host.RunFrame();

        Assert.Equal(("4", "5"), (ls.nowLevel.Value, ls.nextLevel.Value));
        Assert.Equal(markerX, ls.pointer.Transform.LocalPosition.X, 3);
        Assert.Equal(fill, ls.scr.FillAmount, 3);
        // percent is the plain difference, 0.4 in the first case, not the scaled share of 0.5 that
        // the bar shows.
        Assert.Equal(pathPercent - start, ls.percent, 6);
        // The finished flag decides the colour: the case at the end of the path has a full bar and
        // still stays white.
        Assert.Equal(finished ? LevelSpawner.FinishedBarColor : Color.White, barEndImage.Color);
    }
}
