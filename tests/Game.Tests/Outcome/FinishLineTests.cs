/*
 * Covers the finish: place and time texts, arrivals, the running order, and how the reward is
 * stored and shown. Tests that need a race build a FinishFixture, add racers, call Start and then
 * send racers over the line with Arrive, whose call order decides the places. Results are read
 * from the finish line, the racers' cells, the static game state and, in one test, the save file.
 * Racers are added before Start, and percents are set by hand before a frame is run.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Outcome;

public class FinishLineTests
{
    /// <summary>
    /// The last digit picks the suffix except when the last two digits are 11 to 13, hence 21st but
    /// 11th and 111th. Zero and negative numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(10, "10th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(23, "23rd")]
    [InlineData(101, "101st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    public void IntToOrdinal_AddsEnglishSuffix(int n, string text) => Assert.Equal(text, leaderboardCell.IntToOrdinal(n));

    /// <summary>
    /// Rounding has to carry into seconds and minutes: 59.999 becomes 01:00.00, not 00:60.00. 754.5
    /// is 12 × 60 + 34.5, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "00:00.29")]
    [InlineData(12.7f, "00:12.70")]
    [InlineData(65.35f, "01:05.35")]
    [InlineData(65.37f, "01:05.37")]
    [InlineData(59.999f, "01:00.00")]
    [InlineData(754.5f, "12:34.50")]
    [InlineData(-1f, "00:00.00")]
    public void GetTime_RoundsToTheHundredth(float seconds, string text)
    {
        var f = new FinishFixture();
        var cell = f.Racer("Bot", false);
        cell.currTime = seconds;
        Assert.Equal(text, cell.GetTime);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void Arrival_PlayerAmongFirstThree_CompletesLevel_ElseGameOver(int playerPlace, int expectedWinNumber)
    {
        var f = new FinishFixture();
        // One bot fewer than the player's place arrives first, so place 4 means three bots ahead
        // and the game is over.
        var bots = Enumerable.Range(0, playerPlace - 1).Select(i => f.Racer("Bot" + i, false)).ToList();
        var player = f.Racer("Player", true);
        f.Start();
        foreach (var bot in bots) f.Arrive(bot);
        f.Arrive(player);
        Assert.Equal(expectedWinNumber, f.Finish.WinNumber);
        Assert.Equal(playerPlace < 4 ? GameState.LevelCompleted : GameState.GameOver, GameController.State);
        Assert.True(player.isFinish);
    }

    [Fact]
    public void Arrival_FourthAndFifth_GoToTheFirstTwoScatteredSpots()
    {
        var f = new FinishFixture();
        var racers = Enumerable.Range(0, 5).Select(i => f.Racer("Bot" + i, false)).ToList();
        f.Start();
        foreach (var r in racers) f.Arrive(r);
        // Gives the racers time to get to their spots before the positions are measured.
        f.Game.Host.RunFrames(600);
        // The first three arrivals become champions; the fourth and fifth go to the losers in
        // arrival order and take spots 0 and 1.
        Assert.Equal(3, f.Finish.ChampRunners.Count);
        Assert.Equal([racers[3].SceneObject, racers[4].SceneObject], f.Finish.Losers);
        Assert.True(System.Numerics.Vector3.Distance(racers[3].Transform.Position, f.Finish.RandomPoses[0].Position) <= 0.6f);
        Assert.True(System.Numerics.Vector3.Distance(racers[4].Transform.Position, f.Finish.RandomPoses[1].Position) <= 0.6f);
        // No player has arrived, so five bots finishing must not end the level.
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void Arrival_PoliceChaser_IsDestroyedAndTakesNoPlace()
    {
        var f = new FinishFixture();
        // Carries the "Bot" tag and a ranking cell as a racer would, so neither may be enough to
        // earn a place.
        var police = new SceneObject("Police(Clone)") { Tag = "Bot" };
        police.AddComponent<Rigidbody>().UseGravity = false;
        police.AddComponent<CapsuleCollider>();
        police.AddComponent<leaderboardCell>();
        f.Start();
        police.Transform.Position = f.Finish.Transform.Position;
        f.Game.Host.RunFrames(3);
        Assert.False(police.IsAlive());
        Assert.Empty(f.Finish.leaders);
    }

    [Fact]
    public void RunningOrder_UnfinishedLeaderAfterTwoArrivals_IsThird()
    {
        var f = new FinishFixture();
        var a = f.Racer("A", false);
        var b = f.Racer("B", false);
        var c = f.Racer("C", false);
        var d = f.Racer("D", false);
        f.Start();
        // Descending percent gives C, B, A, D.
        a.percent = 0.2; b.percent = 0.5; c.percent = 0.9; d.percent = 0.1;
        f.Game.Host.RunFrame();
        Assert.Equal("1st", f.Finish.leaderNumber(c, false));
        Assert.Equal("4th", f.Finish.leaderNumber(d, false));
        f.Arrive(c);
        f.Arrive(b);
        // A is the best of those still running, yet two have arrived, so it is third. B and C tie
        // at 1 and B was added first, so C staying ahead shows that arrival order outranks
        // percent.
        a.percent = 0.95; b.percent = 1; c.percent = 1;
        f.Game.Host.RunFrame();
        Assert.Equal("3rd", f.Finish.leaderNumber(a, false));
        Assert.Equal("2nd", f.Finish.leaderNumber(b, false));
        // With true as the second argument the place comes back as a bare number, without its
        // suffix.
        Assert.Equal("1", f.Finish.leaderNumber(c, true));
    }

    [Fact]
    public void RunningOrder_FrameAfterFrame_IsByPercentWithTiesInRacerOrder()
    {
        var f = new FinishFixture();
        var cells = new[] { f.Racer("A", false), f.Racer("B", false), f.Racer("C", false), f.Racer("D", false) };
        f.Start();
        // Each frame's percents of A, B, C, D and the running order the frame must show; the
        // order is kept from frame to frame, so overtakes, reversals and ties are each checked
        // against what sorting afresh gives.
        (double[] Percents, string Order)[] frames =
        [
            ([0.1, 0.2, 0.3, 0.4], "DCBA"),
            ([0.5, 0.2, 0.3, 0.4], "ADCB"),
            ([0.1, 0.2, 0.3, 0.4], "DCBA"),
            ([0.3, 0.3, 0.3, 0.3], "ABCD"),
            ([0.4, 0.6, 0.4, 0.6], "BDAC"),
        ];
        // The fourth step ties everyone after "DCBA" and must give "ABCD": ties go by the order
        // the racers were added, not by the order of the frame before. In the last step B and D
        // lead at 0.6, followed by A and C at 0.4.
        foreach (var (percents, order) in frames)
        {
            for (int i = 0; i < cells.Length; i++) cells[i].percent = percents[i];
            f.Game.Host.RunFrame();
            Assert.Equal(order, string.Concat(f.Finish.bots.Select(c => c.Name)));
        }
    }

    // The next level used to be stored at the result and the coins three seconds later at the
    // podium: a quit or a crash in between lost them. Both reach the file in the same save now.
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 200)]
    [InlineData(3, 100)]
    [InlineData(4, 50)]
    [InlineData(6, 50)]
    public void Arrival_StoresTheRewardWithTheResultInOneSave(int playerPlace, int coins)
    {
        // A unique name keeps runs from reading each other's save.
        var path = Path.Combine(Path.GetTempPath(), "dashderby-finish-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var f = new FinishFixture(storePath: path);
            // A balance other than zero shows that the reward is added to the coins and does not
            // replace them.
            Data.Coin.Set(1000);
            var bots = Enumerable.Range(0, playerPlace - 1).Select(i => f.Racer("Bot" + i, false)).ToList();
            var player = f.Racer("Player", true);
            f.Start();
            foreach (var bot in bots) f.Arrive(bot);
            f.Arrive(player);

            // Read straight after the player's arrival, without running on to the podium, so the
            // file must already hold both values.
            using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            var ints = file.RootElement.GetProperty("ints");
            Assert.Equal(1000 + coins, ints.GetProperty("Coin").GetInt32());
            // A place in the first three stores level 2. After a loss the key may be missing,
            // which counts as level 1.
            Assert.Equal(playerPlace < 4 ? 2 : 1, ints.TryGetProperty("Level", out var level) ? level.GetInt32() : 1);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 200)]
    [InlineData(3, 100)]
    [InlineData(4, 50)]
    [InlineData(9, 50)]
    public void ThinkWinChance_CountsUpTheRewardOfThePlaceWithoutPayingItAgain(int winNumber, int coins)
    {
        var f = new FinishFixture();
        var player = f.Racer("Player", true);
        var label = new SceneObject("Coins").AddComponent<DashDerby.Engine.UI.Text>();
        f.Canvas.increasedCoinUIText = label;
        f.Start();
        // The balance already holds the reward, as it does after an arrival; paying again would
        // double it.
        Data.Coin.Set(coins);
        f.Finish.WinNumber = winNumber;
        player.finishLine = f.Finish;
        player.ThinkWinChance(winNumber < 4);
        Assert.Equal(coins, Data.Coin.I());
        Assert.Equal("+0", label.Value);
        // The label starts at "+0" and must have reached the full reward after these frames, with
        // the balance unchanged.
        f.Game.Host.RunFrames(61);
        Assert.Equal("+" + coins, label.Value);
        Assert.Equal(coins, Data.Coin.I());
    }

    [Fact]
    public void Arrival_NumbersTheRacersRecordsInArrivalOrder()
    {
        var f = new FinishFixture();
        var a = f.Racer("A", false);
        var b = f.Racer("B", false);
        // The arrival number is written to the record of the Character on the same object as the
        // cell, so both racers need one.
        var racerA = a.SceneObject.AddComponent<Character>();
        var racerB = b.SceneObject.AddComponent<Character>();
        f.Start();
        f.Arrive(b);
        f.Arrive(a);
        f.Arrive(b); // a second entry changes nothing
        Assert.Equal([b, a], f.Finish.leaders);
        Assert.Equal(2, racerA.data!.arrival);
        Assert.Equal(1, racerB.data!.arrival);
    }
}
