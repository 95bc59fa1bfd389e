using DashDerby.Engine;

namespace DashDerby.Game;

// 2D integer vector constants, component setters and component-wise arithmetic.
public static partial class V2I
{
    public static readonly Vector2Int l = new(-1, 0);
    public static readonly Vector2Int r = new(1, 0);
    public static readonly Vector2Int d = new(0, -1);
    public static readonly Vector2Int u = new(0, 1);
    public static readonly Vector2Int O = new(0, 0);
    public static readonly Vector2Int I = new(1, 1);

    public static Vector2Int X(Vector2Int v, int x) => new(x, v.Y);
    public static Vector2Int Y(Vector2Int v, int y) => new(v.X, y);
    public static Vector2Int Mul(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    // Truncates toward zero; a zero divisor gives 0 for that component instead of throwing.
    public static Vector2Int Div(Vector2Int a, Vector2Int b) => new(V3I.Div(a.X, b.X), V3I.Div(a.Y, b.Y));
}
