/*
 * Feeds scripted keys, stick, typing and window focus into the real scene and checks steering,
 * pausing and the main button. Started boots the game with a ScriptedInput and hands back both, so
 * a test changes the input and then runs frames for the game to read it. Key presses go through
 * Tap, which holds the key for one frame. The last test covers the case where one Enter could
 * count for both the name field and the menu.
 */
using DashDerby.Engine;
using DashDerby.Content.UI;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Scenes;

// The desktop controls on the real "Main" scene: keys and a controller's stick steer alongside
// the drag, Esc and a lost focus pause, Enter and Space press the screen's main button.
public class DesktopControlsTests
{
    /// <summary>
    /// With play set to false the game stays on the menu in the Starting state; otherwise the race
    /// is already running when this returns.
    /// </summary>
    static (GameHost Host, ScriptedInput Input) Started(bool play = true)
    {
        var input = new ScriptedInput();
        return (play ? MainBoot.Racing(1, input) : MainBoot.Start(1, input), input);
    }

    // One press, released on the next frame (as short as a press can be).
    static void Tap(GameHost host, ScriptedInput input, Key key)
    {
        // The key must be down while a frame runs, or the game would not see the press. The two
        // frames after the release let its effect settle before the caller checks.
        input.SetKey(key, true);
        host.RunFrames(1);
        input.SetKey(key, false);
        host.RunFrames(2);
    }

    [Theory]
    [InlineData(Key.Right, +1)]
    [InlineData(Key.D, +1)]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    public void HeldSteeringKey_MovesTheRunnerToThatSide(Key key, int side)
    {
        var (host, input) = Started();
        float before = A.Player!.SteeringX;
        input.SetKey(key, true);
        host.RunFrames(30);
        float afterHalfSecond = A.Player.SteeringX;
        host.RunFrames(60);
        input.SetKey(key, false);

        // Multiplying by side turns a move to the left into a positive number, so one comparison
        // serves both directions.
        Assert.True(side * (afterHalfSecond - before) > 2f, $"steering went from {before} to {afterHalfSecond} in half a second");
        // After 90 held frames the handle must rest exactly on MaxX, which shows that it is
        // clamped and does not run on.
        Assert.Equal(side * PlayerHoleIoController.MaxX, A.Player.SteeringX, 3);
        host.RunFrames(120);
        Assert.True(side * A.Player.Transform.Position.X > 0f, "the runner should follow the handle to its side");
    }

    [Fact]
    public void ControllerStick_SteersInProportion()
    {
        var (host, input) = Started();
        float before = A.Player!.SteeringX;
        input.StickX = -0.5f;
        host.RunFrames(30);
        input.StickX = 0f;
        float moved = A.Player.SteeringX - before;
        // Half the stick for half a second should move the handle by -0.5 * 0.5 = -0.25 of
        // KeySteerSpeed. The range allows a tenth either way, from -0.275 to -0.225, with the more
        // negative bound first.
        Assert.InRange(moved, -0.5f * PlayerHoleIoController.KeySteerSpeed * 0.55f, -0.5f * PlayerHoleIoController.KeySteerSpeed * 0.45f);
    }

    [Fact]
    public void Escape_PausesAndResumesTheRace()
    {
        var (host, input) = Started();
        host.RunFrames(30);

        Tap(host, input, Key.Escape);
        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
        // Position is compared as well as time scale, so a runner that still moved while time
        // stood at zero would be caught.
        float z = A.Player!.Transform.Position.Z;
        host.RunFrames(30);
        Assert.Equal(z, A.Player.Transform.Position.Z, 3);

        Tap(host, input, Key.Escape);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal(1f, Time.TimeScale);
        host.RunFrames(30);
        Assert.True(A.Player.Transform.Position.Z > z + 1f, "the runner runs on after the resume");
    }

    [Fact]
    public void LosingTheWindowFocus_PausesTheRace()
    {
        var (host, input) = Started();
        // Ten frames with focus come first, so the pause that follows can only come from losing
        // it.
        input.Focused = true;
        host.RunFrames(10);
        Assert.Equal(GameState.Playing, GameController.State);
        input.Focused = false;
        host.RunFrames(2);
        Assert.Equal(GameState.Pause, GameController.State);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void MainButtonKey_PlaysFromTheMenuAndResumesFromThePause(Key key)
    {
        var (host, input) = Started(play: false);
        Assert.Equal(GameState.Starting, GameController.State);
        Tap(host, input, key);
        // PLAY starts the 3-2-1 count; the race begins on GO.
        for (int f = 0; f < 300 && GameController.State != GameState.Playing; f++) host.RunFrames(1);
        Assert.Equal(GameState.Playing, GameController.State);

        Tap(host, input, Key.Escape);
        Assert.Equal(GameState.Pause, GameController.State);
        Tap(host, input, key);
        Assert.Equal(GameState.Playing, GameController.State);
    }

    [Fact]
    public void EnterThatEndsTheNameEdit_DoesNotPressPlay_TheNextEnterDoes()
    {
        var (host, input) = Started(play: false);
        var field = SceneObject.Find(MenuScreen.NameFieldName)!.GetComponent<InputField>()!;
        UISystem.Current!.SetFocus(field);
        host.RunFrames(1);
        // The six backspaces clear the name already in the field, and the newline ends the edit.
        // Tap then holds Enter in the same frame, as a real key press would arrive both as text
        // and as a key.
        input.Type("\b\b\b\b\b\bZoe\n");
        Tap(host, input, Key.Enter);

        Assert.False(field.IsEditing);
        Assert.Equal("Zoe", field.Value);
        // PLAY starts a count and not the race itself, so a check straight away would miss a wrong
        // press. Four seconds of frames give such a count time to run.
        host.RunFrames(240);
        Assert.Equal(GameState.Starting, GameController.State);

        // The field is no longer being edited, so this Enter reaches the main button.
        Tap(host, input, Key.Enter);
        for (int f = 0; f < 300 && GameController.State != GameState.Playing; f++) host.RunFrames(1);
        Assert.Equal(GameState.Playing, GameController.State);
        Assert.Equal("Zoe", Data.PlayerName.Str());
    }
}
