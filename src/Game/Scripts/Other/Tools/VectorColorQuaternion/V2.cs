/*
 * Supplies named directions and bounds for Vector2, with helpers that return a new vector and
 * leave their arguments unchanged.
 */
using System.Numerics;

namespace DashDerby.Game;

// 2D float vector constants, component setters and component-wise arithmetic.
public static partial class V2
{
    public static readonly Vector2 l = new(-1f, 0f);
    public static readonly Vector2 r = new(1f, 0f);
    public static readonly Vector2 d = new(0f, -1f);
    public static readonly Vector2 u = new(0f, 1f);
    public static readonly Vector2 O = Vector2.Zero;
    public static readonly Vector2 I = Vector2.One;
    public static readonly Vector2 negInf = new(float.NegativeInfinity);
    public static readonly Vector2 posInf = new(float.PositiveInfinity);

    public static Vector2 X(Vector2 v, float x) => new(x, v.Y);
    public static Vector2 Y(Vector2 v, float y) => new(v.X, y);
    public static Vector2 Mul(Vector2 a, Vector2 b) => a * b;
    /// <summary>
    /// A zero divisor gives an infinity or NaN in that component, unlike V2I.Div, which gives 0.
    /// </summary>
    public static Vector2 Div(Vector2 a, Vector2 b) => a / b;
}
