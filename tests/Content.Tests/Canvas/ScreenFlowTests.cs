/*
 * Each test builds a new CanvasFixture, acts on it through pointer presses or direct calls to the
 * controllers, runs frames and then compares which top-level screens are active. Game state, time
 * scale, the store and the sound counters are static, so the tests read them directly. Stored
 * values are set in the fixture's callback, which runs before the controller and the canvas are
 * built. Tests about the menu go through the PLAY button and its count, while those about later
 * screens call Play on the controller to skip it.
 */
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;
using static DashDerby.Content.Tests.Canvas.CanvasFixture;

namespace DashDerby.Content.Tests.Canvas;

// The canvas of "Main" driven through the real pointer: menu, name, play, pause, the end screens.
public class ScreenFlowTests
{
    const string NameField = "Menu/Column/NameCard/PlayerName";
    // With a name stored the card is folded into this chip; a press on it opens the card.
    const string NameChip = "Menu/Column/NameChip";
    const string PlayButton = "Menu/Column/PlayButton";
    const string PauseButton = "Hud/PauseButton";
    const string ResumeButton = "Pause/Column/Card/ResumeButton";

    /// <summary>
    /// Paths below the canvas root. ActiveScreens returns them in this order, so expected lists
    /// must follow it: "Hud" before "Pause", "Hud" before "WinC".
    /// </summary>
    static readonly string[] Screens = ["Menu", "Hud", "Pause", "GameOverComplete", "GameOverUnCompleted", "NewBest", "LevelCompleted", "WinC", "LossC"];

    /// <summary>
    /// Tests each screen's own active flag. Get throws on an unknown path, so a renamed screen
    /// fails here and is not taken for a hidden one.
    /// </summary>
    static string[] ActiveScreens(CanvasFixture f) => Screens.Where(s => f.Get(s).ActiveSelf).ToArray();

    [Fact]
    public void FirstFrame_MenuAloneWithTheStoredNameAndCoins()
    {
        var f = new CanvasFixture(() =>
        {
            Data.PlayerName.Set("Ann");
            Data.Coin.Set(250);
        });

        Assert.Equal(["Menu"], ActiveScreens(f));
        var field = f.Get(NameField).GetComponent<InputField>()!;
        Assert.Same(field, f.Cc.playerNameInp);
        Assert.Equal("Ann", field.Value);
        Assert.Equal("Ann", field.TextComponent!.Value);
        // The placeholder has to go off when there is a value, or both texts would be drawn over
        // each other.
        Assert.False(field.Placeholder!.Enabled);
        Assert.Equal("250", Shown(f.Cc.hudCoin!.txt));
    }

    /// <summary>
    /// The three backspaces erase the stored "Ann" before the new text arrives. The last case shows
    /// the length limit: 22 characters typed, the first 16 stored.
    /// </summary>
    [Theory]
    [InlineData("\b\b\bZed", "Zed")]
    [InlineData("\b\b\b", "")]
    [InlineData("\b\b\bA very long racer name", "A very long race")]
    public void PlayButton_PressedAfterTyping_StoresTheNameAndStartsTheRace(string typed, string stored)
    {
        var f = new CanvasFixture(() => Data.PlayerName.Set("Ann"));
        f.Press(NameChip);
        f.Press(NameField);
        f.Input.Type(typed);
        // Typed text is taken in during a frame, so one has to run before PLAY is pressed. The
        // state must still be Starting afterwards: typing alone does not begin the race.
        f.Host.RunFrame();
        Assert.Equal(GameState.Starting, GameController.State);

        f.PressPlay(PlayButton);

        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(stored, Data.PlayerName.Str());
        Assert.Equal(Data.PlayerName.Str(), GameController.PlayerName);
        Assert.Equal(["Hud"], ActiveScreens(f));
        Assert.False(f.Cc.hudCoin!.go.ActiveSelf);
    }

    [Fact]
    public void PlayButton_CountsThreeTwoOneGo_BeforeTheRaceStarts()
    {
        var f = new CanvasFixture();
        // The sound counters are static and may already hold counts, so the test compares
        // differences from these starting values.
        int beeps = AudioService.Count(SoundEvent.CountdownBeep), goes = AudioService.Count(SoundEvent.CountdownGo);
        f.Press(PlayButton);
        var number = f.Cc.startCountdown!.txt!;
        Assert.True(f.Cc.startCountdown.hint!.ActiveSelf);
        var seen = new List<string>();
        while (GameController.State == GameState.Starting && seen.Count < 600)
        {
            // Adds a value only when it differs from the last one, so a number shown for many
            // frames gives one entry.
            if (seen.Count == 0 || seen[^1] != number.Value) seen.Add(number.Value);
            f.Host.RunFrame();
        }
        Assert.Equal(["3", "2", "1"], seen);
        Assert.False(f.Cc.startCountdown.hint!.ActiveSelf);
        Assert.Equal(GameState.Playing, GameController.State);
        // "GO!" is set by the time the state turns to Playing, which ends the loop above, so it is
        // not among the seen values. It stays visible into the race and is gone 60 frames later.
        Assert.Equal("GO!", number.Value);
        Assert.Equal(3, AudioService.Count(SoundEvent.CountdownBeep) - beeps);
        Assert.Equal(1, AudioService.Count(SoundEvent.CountdownGo) - goes);
        Assert.True(number.SceneObject.ActiveInHierarchy);
        f.Host.RunFrames(60);
        Assert.False(number.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void PauseThenResumeButtons_StopTimeThenRestoreTheRace()
    {
        var f = new CanvasFixture();
        f.PressPlay(PlayButton);

        f.Press(PauseButton);
        f.Host.RunFrame();
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
        // The race display stays active beneath the pause screen, so both are expected.
        Assert.Equal(["Hud", "Pause"], ActiveScreens(f));

        f.Press(ResumeButton);
        f.Host.RunFrame();
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["Hud"], ActiveScreens(f));
    }

    /// <summary>
    /// An unfinished race opens "NewBest" when the score of 1234 beats the stored best, as with
    /// 100, and "GameOverUnCompleted" when it does not, as with 5000.
    /// </summary>
    [Theory]
    [InlineData(true, 5000, "GameOverComplete")]
    [InlineData(false, 5000, "GameOverUnCompleted")]
    [InlineData(false, 100, "NewBest")]
    public void GameOver_OpensTheMatchingScreenWithTheScore(bool isComplete, int best, string screen)
    {
        var f = new CanvasFixture(() =>
        {
            Data.Score.Set(1234f);
            Data.Best.Set((float)best);
        });
        f.Gc.Play();
        A.GC.GameOver(isComplete);
        f.Host.RunFrames(2);

        Assert.Equal([screen], ActiveScreens(f));
        if (screen == "NewBest")
        {
            Assert.Equal("1234", Shown(f.Cc.newBest!.score!.txt));
            return;
        }
        // The game-over screens carry no score: nothing in a race raises it.
        var view = (isComplete ? f.Cc.gameOverComplete : f.Cc.gameOverUnCompleted)!;
        Assert.Null(view.score);
        Assert.Null(view.best);
    }

    [Fact]
    public void LevelCompleted_ShowsTheLevelThenLoadsTheNextByItself()
    {
        int built = 0;
        var f = new CanvasFixture(() => Data.Level.Set(7));
        // Registers a counting builder under the scene's name, so loading the next level only
        // raises the counter.
        SceneManager.Register("Main", () => built++);
        f.Gc.Play();
        A.GC.LevelCompleted();
        f.Host.RunFrames(2);
        Assert.Equal(["LevelCompleted"], ActiveScreens(f));
        Assert.Equal("LEVEL 7", Shown(f.Cc.levelCompleted!.level!.txt));
        Assert.InRange(f.Cc.levelCompleted.time, 1f, 2f);

        // Turns the screen's own delay into frames at 60 a second, with two to spare: a delay of
        // 1.5 s gives 92. A count of exactly 1 also rules out a second load.
        f.Host.RunFrames((int)(f.Cc.levelCompleted.time * 60) + 2);
        Assert.Equal(1, built);
    }

    [Fact]
    public void Overlays_WhenTheRaceEnds_ShowTheRewardCountUp()
    {
        var f = new CanvasFixture();
        f.Gc.Play();
        CanvasController.Show(f.Cc.WinC);
        // The coin counter is hidden during a race, so it has to be turned on again for the
        // reward.
        f.Cc.showHudCoin();
        f.Cc.ShowReward(120);
        f.Host.RunFrame();
        Assert.Equal(["Hud", "WinC"], ActiveScreens(f));
        Assert.Equal("+120", Shown(f.Cc.increasedCoinUIText));
        Assert.True(f.Cc.hudCoin!.go.ActiveInHierarchy);
        // The second label belongs to the loss screen, which is not open here. Shown would return
        // "(hidden)", so the value is read directly.
        Assert.Equal("+120", f.Cc.increasedCoinUIText2!.Value);
        Assert.True(f.Cc.increasedCoinUIText2.SceneObject.Transform.IsChildOf(f.Cc.LossC!.Transform));
    }
}
