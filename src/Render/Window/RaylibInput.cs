using System.Numerics;
using DashDerby.Engine;
using Raylib_cs;

namespace DashDerby.Render;

/// <summary>
/// Mouse and keyboard from the window. Raylib reports the mouse from the top-left corner with
/// y down; the engine wants pixels from the bottom left with y up, so y is mirrored. Typed text
/// comes from raylib's queues (no key is missed between frames); backspace, Enter and Escape
/// arrive as '\b', '\n' and '\u001b' for text fields.
/// A key pressed and released between two frames (an instant key press) leaves raylib's held
/// state up at both ends; it is read from raylib's queue of pressed keys and reported as held
/// for one frame, so every key press counts however short.
/// A click whose press and release both land between two frames is seen by the X server's raw
/// button events (<see cref="X11ButtonPresses"/>, where there is one) and reported as held for one
/// frame where the pointer is over the window.
/// The first game controller adds its left stick (sideways, with a dead zone) and reports its
/// south face button as Enter, its start button as Escape and its d-pad as the arrow keys.
/// </summary>
internal sealed class RaylibInput : IInputSource, IDisposable
{
    static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    static readonly (Key Key, GamepadButton Pad)[] PadMap =
    [
        (Key.Enter, GamepadButton.RightFaceDown),
        (Key.Escape, GamepadButton.MiddleRight),
        (Key.Left, GamepadButton.LeftFaceLeft),
        (Key.Right, GamepadButton.LeftFaceRight),
    ];
    const float StickDeadZone = 0.2f;

    // Keys pressed since the last frame, in order; read here for short presses and handed to
    // the text fields by ReadTypedText (raylib's queue can be read only once).
    readonly List<KeyboardKey> _pressed = new(16);
    readonly X11ButtonPresses? _serverPresses = X11ButtonPresses.TryOpen();
    bool _button0Before;

    /// <inheritdoc/>
    public InputState Sample()
    {
        var mouse = Raylib.GetMousePosition();
        int serverPresses = _serverPresses?.TakePresses() ?? 0;
        var state = new InputState
        {
            Pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y),
            Button0 = Raylib.IsMouseButtonDown(MouseButton.Left) || InstantClick(serverPresses, mouse),
            Button1 = Raylib.IsMouseButtonDown(MouseButton.Right),
            Wheel = Raylib.GetMouseWheelMove(),
            Focused = Raylib.IsWindowFocused(),
        };
        _button0Before = state.Button0;

        _pressed.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            _pressed.Add(k);
        foreach (var (key, rl) in KeyMap)
            if (Raylib.IsKeyDown(rl) || _pressed.Contains(rl)) state.SetKey(key, true);
        if (Raylib.IsGamepadAvailable(0)) SamplePad(ref state);
        return state;
    }

    // A press the server reported while raylib saw the button up at both ends of the frame.
    bool InstantClick(int serverPresses, Vector2 mouse)
    {
        if (serverPresses == 0 || _button0Before || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)) return false;
        return mouse.X >= 0 && mouse.Y >= 0 && mouse.X < Raylib.GetScreenWidth() && mouse.Y < Raylib.GetScreenHeight();
    }

    /// <summary>Closes the connection to the X server, if one was opened.</summary>
    public void Dispose() => _serverPresses?.Dispose();

    static void SamplePad(ref InputState state)
    {
        float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        state.StickX = MathF.Abs(x) < StickDeadZone ? 0f : Math.Clamp(x, -1f, 1f);
        foreach (var (key, pad) in PadMap)
            if (Raylib.IsGamepadButtonDown(0, pad)) state.SetKey(key, true);
    }

    /// <inheritdoc/>
    public void ReadTypedText(List<char> typed)
    {
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp < 0x10000) typed.Add((char)cp);
            else
            {
                int v = cp - 0x10000;
                typed.Add((char)(0xD800 + (v >> 10)));
                typed.Add((char)(0xDC00 + (v & 0x3FF)));
            }
        }
        foreach (var k in _pressed)
        {
            switch (k)
            {
                case KeyboardKey.Backspace: typed.Add('\b'); break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter: typed.Add('\n'); break;
                case KeyboardKey.Escape: typed.Add('\u001b'); break;
            }
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Add('\b');
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.Delete, KeyboardKey.Delete));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Home, KeyboardKey.Home));
        map.Add((Key.End, KeyboardKey.End));
        map.Add((Key.LeftShift, KeyboardKey.LeftShift));
        map.Add((Key.RightShift, KeyboardKey.RightShift));
        map.Add((Key.LeftControl, KeyboardKey.LeftControl));
        map.Add((Key.RightControl, KeyboardKey.RightControl));
        return map.ToArray();
    }
}
