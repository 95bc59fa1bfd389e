using System.Numerics;

namespace DashDerby.Engine;

/// <summary>
/// The input devices as the game sees them, sampled once at the start of each frame. A press
/// that lands on an interactive UI element is taken by the UI: the game sees neither its
/// press, nor the hold, nor the release.
/// </summary>
public static class Input
{
    static InputState _now, _before;
    static bool _pointerTakenByUi;
    static readonly List<char> TypedChars = new();

    /// <summary>The current source (the window, a script, the autopilot).</summary>
    public static IInputSource Source { get; set; } = new ScriptedInput();

    /// <summary>Asked on each press of button 0 with the pointer position; true when the UI takes the press.</summary>
    public static Func<Vector2, bool>? PointerCapture { get; set; }

    /// <summary>Asked by the key queries; true while a text field has the keyboard, so typed letters do not also drive the game.</summary>
    public static Func<bool>? KeyboardCapture { get; set; }

    static bool KeysTaken => KeyboardCapture?.Invoke() ?? false;

    /// <summary>Pointer position in screen pixels (origin bottom left, y up), z = 0.</summary>
    public static Vector3 MousePosition => new(_now.Pointer, 0f);

    /// <summary>Mouse wheel movement this frame.</summary>
    public static float MouseWheel => _now.Wheel;

    /// <summary>Text typed this frame.</summary>
    public static IReadOnlyList<char> TypedText => TypedChars;

    /// <summary>A game controller's left stick, sideways (-1 left to 1 right).</summary>
    public static float StickX => _now.StickX;

    /// <summary>The window lost the keyboard focus this frame.</summary>
    public static bool FocusLost => _before.Focused && !_now.Focused;

    /// <summary>The raw state, UI presses included (for the UI itself).</summary>
    public static InputState Raw => _now;

    /// <summary>The raw state of the previous frame.</summary>
    public static InputState RawPrevious => _before;

    /// <summary>Pointer button <paramref name="button"/> is held (0: left/touch, 1: right).</summary>
    public static bool GetMouseButton(int button) => !_pointerTakenByUi && Held(_now, button);

    /// <summary>Pointer button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => !_pointerTakenByUi && Held(_now, button) && !Held(_before, button);

    /// <summary>Pointer button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => !_pointerTakenByUi && !Held(_now, button) && Held(_before, button);

    /// <summary>The key is held.</summary>
    public static bool GetKey(Key key) => !KeysTaken && _now.IsHeld(key);

    /// <summary>The key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => !KeysTaken && _now.IsHeld(key) && !_before.IsHeld(key);

    /// <summary>The key went up this frame.</summary>
    public static bool GetKeyUp(Key key) => !KeysTaken && !_now.IsHeld(key) && _before.IsHeld(key);

    static bool Held(in InputState s, int button) => button switch { 0 => s.Button0, 1 => s.Button1, _ => false };

    internal static void Sample()
    {
        _before = _now;
        _now = Source.Sample();
        TypedChars.Clear();
        Source.ReadTypedText(TypedChars);
        bool pressed = _now.Button0 && !_before.Button0;
        bool released = !_now.Button0 && _before.Button0;
        if (pressed) _pointerTakenByUi = PointerCapture?.Invoke(_now.Pointer) ?? false;
        else if (!_now.Button0 && !released) _pointerTakenByUi = false;
    }

    internal static void Reset()
    {
        _now = default;
        _before = default;
        _pointerTakenByUi = false;
        TypedChars.Clear();
        Source = new ScriptedInput();
        PointerCapture = null;
        KeyboardCapture = null;
    }
}
