/*
 * Checks how pointer and keyboard input is shared between the UI and the game. Each test scripts
 * raw input, runs a frame so that the UI can handle it, and then looks at both the control and
 * what the game sees through Input. A press taken by a control is hidden from the game, and so are
 * keys while a text field is being edited. Controls are placed around the screen centre, pixel
 * (270, 480), and a frame is run after building the scene and before the first input.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Render.Tests.Behaviour;

public sealed class UiPointerTests
{
    // 540x960 screen, 1080x1920 canvas: one canvas unit is half a pixel.
    static (GameHost Host, ScriptedInput Input) Start()
    {
        // The host must be given this very object, since the tests change it between frames.
        var input = new ScriptedInput();
        var host = GameHost.Start(new HostOptions { Input = input });
        Screen.SetSize(540, 960);
        return (host, input);
    }

    static SceneObject Canvas()
    {
        var c = new SceneObject("Canvas");
        c.AddComponent<RectTransform>();
        c.AddComponent<Canvas>();
        return c;
    }

    /// <summary>
    /// Position and size are in canvas units, measured from the centre of the parent with y up. The
    /// component under test is added last, when its rectangle and image are already there. A type
    /// that is not itself a Graphic gets an Image, so that a control such as a button has something
    /// on screen to hit.
    /// </summary>
    static T Element<T>(SceneObject parent, Vector2 position, Vector2 size) where T : Component, new()
    {
        var o = new SceneObject(typeof(T).Name, parent.Transform);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        if (!typeof(Graphic).IsAssignableFrom(typeof(T))) o.AddComponent<Image>();
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Press and release each get a frame of their own; a click needs the UI to see the button down
    /// first and up later.
    /// </summary>
    static void Tap(GameHost host, ScriptedInput input, float x, float y)
    {
        input.PointerDown(x, y);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();
    }

    [Fact]
    public void Press_OnButton_ClicksOnReleaseAndHidesThePressFromTheGame()
    {
        var (host, input) = Start();
        var button = Element<Button>(Canvas(), Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick += () => clicks++;
        host.RunFrame();

        input.PointerDown(270, 480);
        host.RunFrame();
        // The button holds the press, so the game sees neither the new press nor the held state.
        // The click waits for the release, which is hidden as well.
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(0, clicks);
        input.PointerUp();
        host.RunFrame();

        Assert.Equal(1, clicks);
        Assert.False(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Press_BesideButton_ReachesTheGameAndDoesNotClick()
    {
        var (host, input) = Start();
        var button = Element<Button>(Canvas(), Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick += () => clicks++;
        host.RunFrame();

        // The button spans 100x50 pixels around the centre; 60 px right of centre is outside.
        input.PointerDown(270 + 60, 480);
        host.RunFrame();
        Assert.True(Input.GetMouseButtonDown(0));
        input.PointerUp();
        host.RunFrame();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Press_OnDisabledButtonOrReleasedOutside_DoesNotClickButStaysFromTheGame()
    {
        var (host, input) = Start();
        var canvas = Canvas();
        var disabled = Element<Button>(canvas, new Vector2(0, 300), new Vector2(200, 100));
        disabled.Interactable = false;
        var live = Element<Button>(canvas, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        disabled.OnClick += () => clicks++;
        live.OnClick += () => clicks++;
        host.RunFrame();

        // 300 canvas units are 150 px, so this lands on the centre of the disabled button. It must
        // not click, but it still reports the Disabled state.
        Tap(host, input, 270, 480 + 150);
        input.PointerDown(270, 480);
        host.RunFrame();
        Assert.False(Input.GetMouseButtonDown(0));
        // The pointer leaves the live button before the release, which cancels its click.
        input.Pointer = new Vector2(10, 10);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, disabled.State);
    }

    [Fact]
    public void Press_OnPanelCoveringButton_StopsAtThePanel()
    {
        var (host, input) = Start();
        var canvas = Canvas();
        var button = Element<Button>(canvas, Vector2.Zero, new Vector2(200, 100));
        // Added after the button under the same parent, so it lies on top.
        Element<Image>(canvas, Vector2.Zero, new Vector2(400, 400));
        int clicks = 0;
        button.OnClick += () => clicks++;
        host.RunFrame();

        input.PointerDown(270, 480);
        host.RunFrame();
        // A plain image blocks the button beneath it but does not claim the press, so unlike a
        // press on a control this one reaches the game.
        Assert.True(Input.GetMouseButtonDown(0));
        input.PointerUp();
        host.RunFrame();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Typing_IntoFocusedField_EditsWithinLimitAndEndsOnEnter()
    {
        var (host, input) = Start();
        var field = Element<InputField>(Canvas(), Vector2.Zero, new Vector2(400, 100));
        field.CharacterLimit = 5;
        var label = new SceneObject("Text", field.Transform).AddComponent<Text>();
        field.TextComponent = label;
        var ended = new List<string>();
        field.OnEndEdit += ended.Add;
        host.RunFrame();

        Tap(host, input, 270, 480);
        Assert.True(field.IsEditing);
        // Only the first five characters fit: "Zoë 4". The two backspaces then remove the digit
        // and the space, leaving room for the "!" that follows.
        input.Type("Zoë 42x\u0001");
        host.RunFrame();
        Assert.Equal("Zoë 4", field.Value);
        input.Type("\b\b");
        host.RunFrame();
        Assert.Equal("Zoë", label.Value);
        input.Type("!\n");
        host.RunFrame();

        Assert.False(field.IsEditing);
        // The newline ends the edit without becoming part of the value, and the event fires once
        // with the final text.
        Assert.Equal(["Zoë!"], ended);
    }

    [Fact]
    public void Keys_WhileAFieldIsEditing_AreNotSeenByTheGame()
    {
        var (host, input) = Start();
        Element<InputField>(Canvas(), Vector2.Zero, new Vector2(400, 100));
        host.RunFrame();
        Tap(host, input, 270, 480);
        input.SetKey(Key.R, true);
        host.RunFrame();
        Assert.False(Input.GetKeyDown(Key.R));
        Assert.False(Input.GetKey(Key.R));

        // The key has to go up first, or setting it down again would not be a new press. The tap
        // in the empty corner ends the edit, after which the game gets keys again.
        input.SetKey(Key.R, false);
        Tap(host, input, 10, 10);
        input.SetKey(Key.R, true);
        host.RunFrame();
        Assert.True(Input.GetKeyDown(Key.R));
    }

    // Enter (or Escape) arrives as a key and as typed text in the same frame: the text ends the
    // edit, and the key must not then reach the game as a fresh press.
    [Theory]
    [InlineData(Key.Enter, "\n")]
    [InlineData(Key.Escape, "\u001b")]
    public void KeyThatEndsTheEdit_IsNotSeenByTheGame_TheNextPressIs(Key key, string typed)
    {
        var (host, input) = Start();
        var field = Element<InputField>(Canvas(), Vector2.Zero, new Vector2(400, 100));
        host.RunFrame();
        Tap(host, input, 270, 480);

        input.Type("Ann" + typed);
        input.SetKey(key, true);
        host.RunFrame();
        Assert.False(field.IsEditing);
        Assert.False(Input.GetKeyDown(key));

        // A frame with the key up separates the two presses; only the second, made with no edit
        // going on, belongs to the game.
        input.SetKey(key, false);
        host.RunFrame();
        input.SetKey(key, true);
        host.RunFrame();
        Assert.True(Input.GetKeyDown(key));
        // Escape ends the edit as Enter does and keeps the typed text rather than restoring the
        // old value.
        Assert.Equal("Ann", field.Value);
    }

    [Fact]
    public void Press_ElsewhereWhileEditing_EndsTheEdit()
    {
        var (host, input) = Start();
        var field = Element<InputField>(Canvas(), Vector2.Zero, new Vector2(400, 100));
        var ended = new List<string>();
        field.OnEndEdit += ended.Add;
        host.RunFrame();
        Tap(host, input, 270, 480);
        Tap(host, input, 10, 10);

        Assert.False(field.IsEditing);
        // Nothing was typed, yet the end of the edit is still reported, once and with an empty
        // string.
        Assert.Equal([""], ended);
    }

    /// <summary>
    /// The slider is 200 px wide, from x = 170 to 370. So 320 gives 150 / 200 = 0.75, and 570, far
    /// beyond the right end, clamps to 1.
    /// </summary>
    [Theory]
    [InlineData(270 - 100, 0f)]
    [InlineData(270, 0.5f)]
    [InlineData(270 + 50, 0.75f)]
    [InlineData(270 + 300, 1f)]
    public void Drag_OnSlider_SetsValueFromPointer(float x, float expected)
    {
        var (host, input) = Start();
        var slider = Element<Slider>(Canvas(), Vector2.Zero, new Vector2(400, 60));
        var fill = new SceneObject("Fill", slider.Transform).AddComponent<RectTransform>();
        slider.FillRect = fill;
        host.RunFrame();

        // The press starts on the left end, value 0; the drag then goes on even when the pointer
        // leaves the slider.
        input.PointerDown(270 - 100, 480);
        host.RunFrame();
        input.Pointer = new Vector2(x, 480);
        host.RunFrame();
        input.PointerUp();
        host.RunFrame();

        Assert.Equal(expected, slider.Value, 3);
        // The fill shows the value through its right anchor, so it must match the slider's value.
        Assert.Equal(expected, fill.AnchorMax.X, 3);
    }

    [Fact]
    public void Click_OnDropdownThenOption_PicksIt()
    {
        var (host, input) = Start();
        var dropdown = Element<Dropdown>(Canvas(), Vector2.Zero, new Vector2(400, 100));
        dropdown.Options = ["Red", "Green", "Blue"];
        var caption = new SceneObject("Caption", dropdown.Transform).AddComponent<Text>();
        dropdown.CaptionText = caption;
        // Starts as null so that the later 2 proves the event was raised, not just that the value
        // changed.
        int? picked = null;
        dropdown.OnValueChanged += v => picked = v;
        host.RunFrame();

        Tap(host, input, 270, 480);
        Assert.True(dropdown.IsExpanded);
        // Rows of the control's 50 px height hang below it: the third row is 125..175 px below its centre.
        Tap(host, input, 270, 480 - 150);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(2, picked);
        Assert.Equal("Blue", caption.Value);
    }

    [Fact]
    public void Click_OnToggle_FlipsAndShowsCheckmark()
    {
        var (host, input) = Start();
        var toggle = Element<Toggle>(Canvas(), Vector2.Zero, new Vector2(100, 100));
        var check = new SceneObject("Check", toggle.Transform).AddComponent<Image>();
        toggle.Checkmark = check;
        host.RunFrame();
        // After the first frame the checkmark already follows the toggle, which starts off.
        Assert.False(check.Enabled);

        Tap(host, input, 270, 480);

        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }
}
