using System.Numerics;

namespace DashDerby.Engine;

/// <summary>An input source driven by code: tests and the autopilot set the state between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    InputState _state;
    readonly List<char> _typed = new();

    /// <summary>The pointer position, pixels from the bottom left.</summary>
    public Vector2 Pointer { get => _state.Pointer; set => _state.Pointer = value; }

    /// <summary>Whether pointer button 0 is held.</summary>
    public bool Button0 { get => _state.Button0; set => _state.Button0 = value; }

    /// <summary>A game controller's left stick, sideways.</summary>
    public float StickX { get => _state.StickX; set => _state.StickX = value; }

    /// <summary>Whether the (pretended) window has the keyboard focus.</summary>
    public bool Focused { get => _state.Focused; set => _state.Focused = value; }

    /// <summary>Puts the pointer at (x, y) and holds button 0.</summary>
    public void PointerDown(float x, float y) { Pointer = new Vector2(x, y); Button0 = true; }

    /// <summary>Releases button 0 where the pointer is.</summary>
    public void PointerUp() => Button0 = false;

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool held) => _state.SetKey(key, held);

    /// <summary>Queues text as if typed.</summary>
    public void Type(string text) => _typed.AddRange(text);

    /// <inheritdoc/>
    public InputState Sample()
    {
        var s = _state;
        _state.Wheel = 0f;
        return s;
    }

    /// <inheritdoc/>
    public void ReadTypedText(List<char> typed)
    {
        typed.AddRange(_typed);
        _typed.Clear();
    }
}
