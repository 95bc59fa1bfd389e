using DashDerby.Engine;

namespace DashDerby.Game;

// Keyboard and game-controller steering, alongside the drag: the arrows or A/D move the handle
// at a steady rate, a controller's stick in proportion to how far it is pushed.
public partial class PlayerHoleIoController
{
    // World units per second: held from kerb to kerb (2 × MaxX) in a little over a second.
    public const float KeySteerSpeed = 9f;

    // -1 full left to 1 full right.
    public static float KeySteer()
    {
        float s = Input.StickX;
        if (Input.GetKey(Key.Left) || Input.GetKey(Key.A)) s -= 1f;
        if (Input.GetKey(Key.Right) || Input.GetKey(Key.D)) s += 1f;
        return Math.Clamp(s, -1f, 1f);
    }

    void SteerByKeys()
    {
        float s = KeySteer();
        if (s == 0f) return;
        var p = tf.Position;
        p.X = Math.Clamp(p.X + s * KeySteerSpeed * DT, -MaxX, MaxX);
        tf.Position = p;
    }
}
