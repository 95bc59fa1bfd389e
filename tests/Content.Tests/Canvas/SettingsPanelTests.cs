/*
 * Each test builds a CanvasFixture, finds the panel's controls by their path under the card and
 * compares them with the key-value store, the static GameController fields and the audio and
 * window settings. Opening the panel fills the controls from the store, and Save writes them back
 * and applies them to the running game. Clear empties the store and brings both the controls and
 * the live values back to defaults. Some tests press the real buttons, others call the panel's
 * methods directly.
 */
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// The settings panel on the canvas of "Main", through the real pointer: open, edit, save, clear, close.
public class SettingsPanelTests
{
    const string Button = "Menu/SettingsButton";
    const string Card = "Settings/Panel/Column/Card";

    static GameSettings Gs(CanvasFixture f) => f.Get("Settings").GetComponent<GameSettings>()!;

    /// <summary>
    /// Relies on each row being named after its key and holding a child called "InputField";
    /// toggles, sliders and the two-part window size need their own paths.
    /// </summary>
    static InputField Field(CanvasFixture f, string row) => f.Get($"{Card}/{row}/InputField").GetComponent<InputField>()!;

    /// <summary>
    /// Sets the state the panel is opened from and calls Show directly, so the menu button plays no
    /// part. The frame lets the canvas update before a test edits or presses anything.
    /// </summary>
    static void Open(CanvasFixture f, GameState from)
    {
        GameController.State = from;
        Gs(f).Show();
        f.Host.RunFrame();
    }

    [Fact]
    public void Panel_HoldsAControlForEveryKeyWithAControllerField_AndEveryDesktopSetting()
    {
        var f = new CanvasFixture();
        var gs = Gs(f);
        Assert.False(gs.panelSettings!.ActiveSelf);
        // The expected keys come from the enum itself, so a new key with a controller field fails
        // this test until the panel has a control for it. Both sides are sorted because their
        // order does not matter; the desktop settings below are compared in order.
        var withField = Enum.GetValues<Data>().Where(k => GameSettings.Field(k) is not null);
        Assert.Equal(withField.Order(), gs.datas.Select(d => d.key).Order());
        Assert.Equal([SettingKeys.FullScreen, SettingKeys.WindowSize, SettingKeys.Volume, SettingKeys.Mute, SettingKeys.MarkerMode, SettingKeys.Skin],
            gs.settings.Select(s => s.key));
        Assert.All(gs.datas.Select(d => d.go).Concat(gs.settings.Select(s => s.go)),
            go => Assert.Contains(go!.Name, new[] { "InputField", "Toggle", "Slider", "Dropdown", "Vector" }));
    }

    [Theory]
    [InlineData(GameState.Starting)]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.Pause)]
    public void SettingsButton_OpensAtTimeScaleZero_DoneReturnsToThePreviousStateAtOne(GameState from)
    {
        var f = new CanvasFixture();
        GameController.State = from;
        // Starts each case with the time scale that belongs to its state, 0 for Pause and 1
        // otherwise.
        Time.TimeScale = from == GameState.Pause ? 0f : 1f;
        var gs = Gs(f);
        gs.Settings();
        f.Host.RunFrame();
        Assert.True(gs.panelSettings!.ActiveSelf);
        Assert.Equal(GameState.Settings, GameController.State);
        Assert.Equal(0f, Time.TimeScale);

        f.Press($"{Card}/DoneButton");

        Assert.False(gs.panelSettings.ActiveSelf);
        Assert.Equal(from, GameController.State);
        // The result is 1 in all three cases, even from Pause, which went in at 0: closing sets
        // the scale and does not bring back the earlier value.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void MenuSettingsButton_PressedWithThePointer_OpensThePanelShowingTheStore()
    {
        var f = new CanvasFixture(() => { Data.Coin.Set(250); Data.RunSpeed.Set(3); Data.PlayerName.Set("Ann"); });
        f.Press(Button);
        Assert.Equal(GameState.Settings, GameController.State);
        Assert.Equal("250", Field(f, "Coin").Value);
        Assert.Equal("3", Field(f, "RunSpeed").Value);
        Assert.Equal("Ann", Field(f, "PlayerName").Value);
        Assert.Equal("540", f.Get($"{Card}/{SettingKeys.WindowSize}/Vector/X").GetComponent<InputField>()!.Value);
    }

    [Fact]
    public void Save_WritesTheFieldsAndTheStore_AndAsksTheWindowForTheTypedSize()
    {
        var f = new CanvasFixture();
        Open(f, GameState.Starting);
        // Values are put straight into the controls, without typing; only the save goes through
        // the pointer.
        Field(f, "Coin").Value = "777";
        Field(f, "PlayerName").Value = "Zed";
        f.Get($"{Card}/{SettingKeys.WindowSize}/Vector/X").GetComponent<InputField>()!.Value = "720";
        f.Get($"{Card}/{SettingKeys.WindowSize}/Vector/Y").GetComponent<InputField>()!.Value = "1280";
        f.Get($"{Card}/{SettingKeys.Mute}/Toggle").GetComponent<Toggle>()!.IsOn = true;
        f.Get($"{Card}/{SettingKeys.Skin}/Dropdown").GetComponent<Dropdown>()!.Value = 1;

        f.Press($"{Card}/SaveButton");

        Assert.Equal(777, Data.Coin.I());
        // Saving has to reach the live field as well as the store, since the game reads its own
        // copy. The same goes for the mute switch and the window size below.
        Assert.Equal(777, GameController.Coin);
        Assert.Equal("Zed", GameController.PlayerName);
        Assert.Equal(1, KeyValueStore.GetInt(SettingKeys.Mute));
        Assert.True(AudioService.Muted);
        // The size is stored as one text holding both numbers, while the window request receives
        // it as a vector.
        Assert.Equal("(720, 1280)", KeyValueStore.GetString(SettingKeys.WindowSize));
        Assert.Equal(new Vector2Int(720, 1280), WindowSettings.Size);
        Assert.Equal(1, KeyValueStore.GetInt(SettingKeys.Skin));
        Assert.Equal("Saved", Gs(f).statusText!.Value);
    }

    [Fact]
    public void Save_WithTextThatIsNotANumber_KeepsTheStoredValueAndTheTypedText_AndSaysWhich()
    {
        // A stored 40 differs from the default 0, so the test can tell a kept value from a reset
        // one.
        var f = new CanvasFixture(() => Data.Coin.Set(40));
        Open(f, GameState.Starting);
        Field(f, "Coin").Value = "lots";
        Field(f, "Diamond").Value = "5";

        Gs(f).Save();

        Assert.Equal(40, Data.Coin.I());
        // Fields are saved one by one: the bad Coin text does not stop Diamond from being stored.
        Assert.Equal(5, Data.Diamond.I());
        Assert.Equal("lots", Field(f, "Coin").Value);
        Assert.Equal("Not saved - Coin: \"lots\" is not a whole number", Gs(f).statusText!.Value);
        // The log gets the same message behind a "Settings: " prefix; the fixture collects log
        // lines in Lines.
        Assert.Contains("Settings: Not saved - Coin: \"lots\" is not a whole number", f.Lines);
    }

    [Fact]
    public void Clear_EmptiesTheStore_AndEveryControlShowsTheDefaults()
    {
        // Every value here differs from its default, so a control that was not refreshed would
        // show. The tip key has no control in the panel and proves that the whole store is
        // emptied.
        var f = new CanvasFixture(() =>
        {
            Data.Coin.Set(900);
            Data.Sensivity.Set(7f);
            Data.PlayerName.Set("Ann");
            KeyValueStore.SetInt(BuyTip.TipKey, 1);
            KeyValueStore.SetFloat(SettingKeys.Volume, 0.2f);
        });
        Open(f, GameState.Starting);
        // Confirms that the stored volume is in force before the clear; otherwise the check for
        // the default afterwards would prove little.
        Assert.Equal(0.2f, AudioService.Volume);

        Gs(f).Clear();
        Assert.Equal(SettingKeys.DefaultVolume, AudioService.Volume);

        Assert.False(KeyValueStore.HasKey("Coin"));
        Assert.False(KeyValueStore.HasKey(BuyTip.TipKey));
        Assert.False(KeyValueStore.HasKey(SettingKeys.Volume));
        // With the keys gone, the controls must fall back to each setting's default, such as 0
        // coins and a sensitivity of 3 where 7 was stored.
        Assert.Equal("0", Field(f, "Coin").Value);
        Assert.Equal("Player", Field(f, "PlayerName").Value);
        Assert.Equal(3f, f.Get($"{Card}/Sensivity/Slider").GetComponent<Slider>()!.Value);
        Assert.Equal(SettingKeys.DefaultVolume, f.Get($"{Card}/{SettingKeys.Volume}/Slider").GetComponent<Slider>()!.Value);
        Assert.True(f.Get($"{Card}/IsVibration/Toggle").GetComponent<Toggle>()!.IsOn);
        // The controller's copies must be reset too, or the running game would keep the old 7 and
        // "Ann".
        Assert.Equal(3f, GameController.Sensivity);
        Assert.Equal("Player", GameController.PlayerName);
    }
}
