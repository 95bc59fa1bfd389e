/*
 * Drives the start menu with simulated taps and typing, and checks whether the name card or the
 * chip is on screen. Menu boots the game and returns the host together with the input that steers
 * it; TapOn and RunUntilPlaying then move that game on frame by frame. Tests that go on into the
 * race read the name back from the store, and two of them from the runner's data as well.
 */
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The start menu's name on the real "Main" scene: a first start asks for it on the big card;
// with a name stored (every level after the first) a small chip stands in for the card.
public class MainSceneMenuNameTests
{
    static (GameHost Host, ScriptedInput Input) Menu(string? storedName)
    {
        var input = new ScriptedInput();
        var host = GameBoot.Start(new HostOptions { SdkDelay = 0.1f, Input = input });
        // Null leaves the stored name untouched, which stands for a first start.
        if (storedName is not null) Data.PlayerName.Set(storedName);
        Data.Level.Set(2);
        host.RunFrames(20);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(GameState.Starting, GameController.State);
        return (host, input);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the menu sees them as two separate
    /// states. The named object must be findable at that moment, or the lookup throws.
    /// </summary>
    static void TapOn(GameHost host, ScriptedInput input, string name)
    {
        var rect = SceneObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
        input.PointerDown(rect.Center.X, rect.Center.Y);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();
    }

    static bool Shown(string name) => SceneObject.Find(name) is not null;

    static void RunUntilPlaying(GameHost host)
    {
        // Play leads to the race only after some frames, so this waits for the state. The limit of
        // 300 turns a start that never comes into a failed check instead of an endless loop.
        for (int f = 0; f < 300 && GameController.State != GameState.Playing; f++) host.RunFrames(1);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void WithoutAStoredName_TheCardAsksForIt(string? stored)
    {
        Menu(stored);
        Assert.True(Shown("NameCard"));
        Assert.True(Shown(MenuScreen.NameFieldName));
        Assert.False(Shown("NameChip"));
    }

    [Fact]
    public void WithAStoredName_TheChipStandsInForTheCard_AndOneTapOnPlayStarts()
    {
        var (host, input) = Menu("Zoe");
        Assert.False(Shown("NameCard"));
        Assert.True(Shown("NameChip"));
        Assert.Equal("Zoe", SceneObject.Find("NameChip/Name")!.GetComponent<Text>()!.Value);

        TapOn(host, input, "PlayButton");
        RunUntilPlaying(host);
        Assert.Equal("Zoe", Data.PlayerName.Str());
        Assert.Equal("Zoe", A.Player!.data!.name);
    }

    [Fact]
    public void TheChipOpensTheCardToEdit_AndEnterFoldsItWithTheNewName()
    {
        var (host, input) = Menu("Zoe");
        TapOn(host, input, "NameChip");
        Assert.True(Shown("NameCard"));
        Assert.False(Shown("NameChip"));
        var field = SceneObject.Find(MenuScreen.NameFieldName)!.GetComponent<InputField>()!;
        Assert.True(field.IsEditing);

        // Three backspaces remove "Zoe", then "Ann" is typed, and the newline acts as Enter and
        // ends the edit.
        input.Type("\b\b\bAnn\n");
        host.RunFrames(2);
        Assert.False(Shown("NameCard"));
        Assert.Equal("Ann", SceneObject.Find("NameChip/Name")!.GetComponent<Text>()!.Value);

        TapOn(host, input, "PlayButton");
        RunUntilPlaying(host);
        Assert.Equal("Ann", Data.PlayerName.Str());
    }

    [Fact]
    public void ANameSavedInTheSettings_IsTheOnePlayKeeps()
    {
        var (host, input) = Menu("Zoe");
        TapOn(host, input, "SettingsButton");
        var nameControl = GameSettings.Instance.datas.Single(d => d.key == Data.PlayerName).go!.GetComponent<InputField>()!;
        Assert.Equal("Zoe", nameControl.Value);
        nameControl.Value = "Max";
        TapOn(host, input, "SaveButton");
        TapOn(host, input, "DoneButton");
        // Read without a reload in between, so the chip must have taken over the saved name while
        // the menu stayed open.
        Assert.Equal("Max", SceneObject.Find("NameChip/Name")!.GetComponent<Text>()!.Value);

        TapOn(host, input, "PlayButton");
        RunUntilPlaying(host);
        Assert.Equal("Max", Data.PlayerName.Str());
        Assert.Equal("Max", A.Player!.data!.name);
    }
}
