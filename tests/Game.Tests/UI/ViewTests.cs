/*
 * Checks number and time labels, the race countdown, pausing, replaying and the coin counter on
 * small scenes built by hand. Every test creates a GameFixture first and wires up just the
 * components it needs. The race tests run one frame before Play and step further frames before
 * asserting, while the label and money tests call the view directly and read the text back at
 * once.
 */
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

public class ViewTests
{
    static Text Label(string name = "Label") => new SceneObject(name).AddComponent<Text>();

    /// <summary>
    /// Every "(data)" in the format is replaced, so two markers give "x3 and 3"; a format without
    /// one gets the number at its end.
    /// </summary>
    [Theory]
    [InlineData("(data)", 125f, "125")]
    [InlineData("(data)", 2.5f, "2.5")]
    [InlineData("Coins: (data)!", 40f, "Coins: 40!")]
    [InlineData("x(data) and (data)", 3f, "x3 and 3")]
    [InlineData("Score ", 7f, "Score 7")]
    public void FormatTxt_ReplacesOrAppendsTheNumber(string format, float value, string shown)
    {
        // The fixture is built for what its constructor sets up, so the result is dropped; it
        // comes before the first scene object.
        _ = new GameFixture();
        var view = new SceneObject("View").AddComponent<FormatTxt>();
        view.txt = Label();
        view.format = format;
        view.Data(value);
        Assert.Equal(shown, view.txt.Value);
    }

    /// <summary>
    /// Fractions are cut off, not rounded (59.99 gives 00:59), negative time shows as zero, and
    /// minutes wrap at the hour: 3725 s is 62 min 5 s, shown as 02:05.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "01:05")]
    [InlineData(0.5f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(3725f, "02:05")]
    public void HudTime_ShowsWholeSecondsAsMinutesAndSeconds(float seconds, string shown)
    {
        _ = new GameFixture();
        var view = new SceneObject("Time").AddComponent<HudTime>();
        view.txt = Label();
        view.Data(seconds);
        Assert.Equal(shown, view.txt.Value);
    }

    [Fact]
    public void Countdown_AtRaceTime_EndsTheRaceAsComplete()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        gc.gameTime = 1;
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        cc.hudTime = new SceneObject("Time").AddComponent<HudTime>();
        cc.hudTime.txt = Label();
        var complete = new SceneObject("Complete").AddComponent<GameOver>();
        var cut = new SceneObject("Cut").AddComponent<GameOver>();
        cc.gameOverComplete = complete;
        cc.gameOverUnCompleted = cut;
        f.Host.RunFrame();
        gc.Play();
        // At 60 frames a second this is half of the one-second race: the label already reads
        // 00:00, yet the race must go on. The 32 frames below bring the total to 62, just past the
        // end.
        f.Host.RunFrames(30);
        Assert.Equal("00:00", cc.hudTime.txt.Value);
        Assert.Equal(GameState.Playing, GameController.State);
        f.Host.RunFrames(32);
        Assert.Equal(GameState.GameOver, GameController.State);
        f.Host.RunFrame();
        Assert.True(complete.go.ActiveSelf);
        Assert.False(cut.go.ActiveSelf);
    }

    [Fact]
    public void PauseThenResume_RestoresTheStateBeforeThePause()
    {
        var f = new GameFixture();
        var gc = f.AddController();
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        cc.pause = new SceneObject("Pause");
        f.Host.RunFrame();
        gc.Play();
        cc.Pause(0);
        // Frames still run at time scale 0, which is how the tap below can be noticed.
        f.Host.RunFrame();
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(cc.pause.ActiveSelf);
        f.Tap(); // a tap anywhere resumes
        f.Host.RunFrame();
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(cc.pause.ActiveSelf);
    }

    [Fact]
    public void Replay_FromPause_RestoresTimeScaleAndReloadsMain()
    {
        var f = new GameFixture();
        int loads = 0;
        // The scene loader only counts, so the test sees how often Main is loaded without building
        // it.
        SceneManager.Register("Main", () => loads++);
        var gc = f.AddController();
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        cc.pause = new SceneObject("Pause");
        f.Host.RunFrame();
        gc.Play();
        cc.Pause(0);
        f.Host.RunFrame();
        A.Replay(0);
        f.Host.RunFrame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Money_ChangesTheStoredCoinsAndTheCounter()
    {
        _ = new GameFixture();
        var cc = new SceneObject("Canvas").AddComponent<CanvasController>();
        cc.hudCoin = new SceneObject("Coin").AddComponent<FormatTxt>();
        cc.hudCoin.txt = Label();
        cc.IncreaseMoney(300);
        cc.DecreaseMoney(120);
        // 0 + 300 - 120, so this holds only if the stored coins start at zero.
        Assert.Equal(180, Data.Coin.I());
        Assert.Equal("180", cc.hudCoin.txt.Value);
    }
}
