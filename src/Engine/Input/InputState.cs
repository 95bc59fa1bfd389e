using System.Numerics;

namespace DashDerby.Engine;

/// <summary>One sample of the input devices. Pointer positions are screen pixels with the origin at the bottom left and y growing upwards.</summary>
public struct InputState
{
    /// <summary>Pointer position, pixels from the bottom-left corner.</summary>
    public Vector2 Pointer;
    /// <summary>Pointer button 0 (left mouse button, a touch) is held.</summary>
    public bool Button0;
    /// <summary>Pointer button 1 (right mouse button) is held.</summary>
    public bool Button1;
    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float Wheel;
    /// <summary>A game controller's left stick, sideways: -1 full left to 1 full right, 0 at rest or without a controller.</summary>
    public float StickX;
    /// <summary>The window has the keyboard focus (a source without a window never has it).</summary>
    public bool Focused;
    /// <summary>Held keys, one bit per <see cref="Key"/>.</summary>
    public ulong KeysLow, KeysHigh;

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public readonly bool IsHeld(Key key)
    {
        int k = (int)key;
        return k < 64 ? (KeysLow & (1UL << k)) != 0 : (KeysHigh & (1UL << (k - 64))) != 0;
    }

    /// <summary>Marks <paramref name="key"/> held or released.</summary>
    public void SetKey(Key key, bool held)
    {
        int k = (int)key;
        if (k < 64) KeysLow = held ? KeysLow | (1UL << k) : KeysLow & ~(1UL << k);
        else KeysHigh = held ? KeysHigh | (1UL << (k - 64)) : KeysHigh & ~(1UL << (k - 64));
    }
}
