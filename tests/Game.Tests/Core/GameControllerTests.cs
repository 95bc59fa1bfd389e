/*
 * Checks the game's state machine and the values it moves between the store and the process-wide
 * run statistics. The controller's first frame loads the store into the statics and enters
 * Starting; a tap or Play leads to Playing, and GameOver or LevelCompleted ends the run and writes
 * the results back. Tests therefore fill the store before the first RunFrame, and call Record only
 * when earlier transitions should stay out of the list.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Core;

public class GameControllerTests
{
    static List<GameState> Record()
    {
        var seen = new List<GameState>();
        GameController.OnStateChange += s => seen.Add(s);
        return seen;
    }

    /// <summary>
    /// Listeners are told about each write, not just about changes, so a handler must cope with the
    /// same state twice in a row.
    /// </summary>
    [Fact]
    public void State_WrittenWithSameValue_NotifiesAgain()
    {
        _ = new GameFixture();
        var seen = Record();
        GameController.State = GameState.Pause;
        GameController.State = GameState.Pause;
        Assert.Equal([GameState.Pause, GameState.Pause], seen);
    }

    [Fact]
    public void FirstFrame_LoadsStoreIntoRunStatistics()
    {
        var f = new GameFixture();
        Data.Level.Set(4);
        Data.Coin.Set(250);
        Data.Sensivity.Set(2.5f);
        // A value left from an earlier run; the first frame must set it back to 0.
        GameController.Kills = 9;
        var gc = f.AddController();
        gc.gameTime = 60;
        f.Host.RunFrame();
        Assert.Equal(GameState.Starting, GameController.State);
        Assert.Equal(4, GameController.Level);
        Assert.Equal(250, GameController.Coin);
        Assert.Equal(2.5f, GameController.Sensivity);
        Assert.Equal(0, GameController.Kills);
        Assert.Equal(1, GameController.Life);
        Assert.Equal(60f, GameController.GameTime);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    /// <summary>
    /// One start raises two notifications in this order, so listeners can prepare on LevelStarted
    /// before play begins.
    /// </summary>
    [Fact]
    public void Tap_InStarting_PlaysWithLevelStartedThenPlaying()
    {
        var f = new GameFixture();
        f.AddController();
        f.Host.RunFrame();
        var seen = Record();
        f.Tap();
        Assert.Equal([GameState.LevelStarted, GameState.Playing], seen);
    }

    [Fact]
    public void Tap_WithStartButtonOnly_DoesNotPlay()
    {
        var f = new GameFixture();
        f.AddController().isStartButton = true;
        f.Host.RunFrame();
        f.Tap();
        Assert.Equal(GameState.Starting, GameController.State);
    }

    [Fact]
    public void GameOver_WithZeroScoreAndBest_SetsNoNewBestAndClearsScore()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        f.Host.RunFrame();
        gc.Play();
        GameController.Score = 0;
        gc.GameOver(true);
        Assert.Equal(GameState.GameOver, GameController.State);
        Assert.Equal(0f, Data.Best.F());
        Assert.Equal(0f, Data.Score.F());
        // IsWin reads as true when nothing is stored, so false here shows that GameOver wrote it,
        // even though it was called with true.
        Assert.False(Data.IsWin.B());
    }

    [Fact]
    public void GameOver_WithScoreAboveBest_StoresNewBest()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        f.Host.RunFrame();
        gc.Play();
        GameController.Score = 12;
        gc.GameOver(false);
        Assert.Equal(12f, Data.Best.F());
        Assert.Equal(0f, Data.Score.F());
    }

    [Fact]
    public void LevelCompleted_AdvancesStoredLevelButNotProcessLevel()
    {
        var f = new GameFixture();
        Data.Level.Set(5);
        var gc = f.AddController();
        f.Host.RunFrame();
        gc.Play();
        gc.LevelCompleted();
        Assert.Equal(GameState.LevelCompleted, GameController.State);
        Assert.Equal(6, Data.Level.I());
        // The running level keeps its number after a win; only the store moves on to 6, which a
        // later load picks up.
        Assert.Equal(5, GameController.Level);
        Assert.True(Data.IsWin.B());
    }

    [Theory]
    [InlineData(GameState.Starting)]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.LevelCompleted)]
    [InlineData(GameState.Pause)]
    public void Endings_OutsidePlaying_AreIgnored(GameState state)
    {
        var f = new GameFixture();
        var gc = f.AddController();
        f.Host.RunFrame();
        GameController.State = state;
        // Recording starts after the state is forced, so the list holds only what the two endings
        // raise.
        var seen = Record();
        gc.GameOver(true);
        gc.LevelCompleted();
        Assert.Empty(seen);
        Assert.Equal(1, Data.Level.I());
        // A read would return the default without storing it, so the missing key shows that
        // neither ending wrote a result.
        Assert.False(KeyValueStore.HasKey("IsWin"));
    }

    [Fact]
    public void ApplicationQuit_RestoresTimeScaleAndClearsScore()
    {
        var f = new GameFixture();
        f.AddController();
        f.Host.RunFrame();
        Data.Score.Set(30f);
        Time.TimeScale = 0;
        f.Host.Quit();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0f, Data.Score.F());
    }

    /// <summary>
    /// A later call for the same field replaces the pending one. The first is due at 0.5 s and the
    /// second at 0.1 + 0.5 = 0.6 s. After 33 frames (0.55 s) the value is still 0, so the first was
    /// dropped; after 43 frames (about 0.72 s) it is 2.
    /// </summary>
    [Fact]
    public void VarTimeSet_SeveralCallsCloseTogether_OnlyLastTakesEffect()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        var holder = new VarHolder();
        f.Host.RunFrame();
        gc.VarTimeSet(holder, nameof(VarHolder.speed), 1, 0.5f);
        f.Host.RunFrames(6); // 0.1 s later
        gc.VarTimeSet(holder, nameof(VarHolder.speed), 2, 0.5f);
        f.Host.RunFrames(27); // 0.45 s after the first call's deadline is over
        Assert.Equal(0, holder.speed.value);
        f.Host.RunFrames(10);
        Assert.Equal(2, holder.speed.value);
    }

    sealed class VarHolder
    {
        /// <summary>
        /// VarTimeSet is given this field's name as a string; nameof at the call keeps the two in
        /// step when the field is renamed.
        /// </summary>
        public VarTime<int> speed = new(0, 0);
    }
}
