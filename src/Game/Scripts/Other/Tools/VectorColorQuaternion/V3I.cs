/*
 * Supplies named directions for Vector3Int and helpers that build a new vector from their
 * arguments. The vector Div hands each component to the scalar Div, which V2I.Div uses too, so the
 * rule for zero divisors is kept in one place.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// 3D integer vector constants, component setters and component-wise arithmetic.
public static partial class V3I
{
    public static readonly Vector3Int l = new(-1, 0, 0);
    public static readonly Vector3Int r = new(1, 0, 0);
    public static readonly Vector3Int d = new(0, -1, 0);
    public static readonly Vector3Int u = new(0, 1, 0);
    public static readonly Vector3Int b = new(0, 0, -1);
    public static readonly Vector3Int f = new(0, 0, 1);
    public static readonly Vector3Int O = new(0, 0, 0);
    public static readonly Vector3Int I = new(1, 1, 1);

    public static Vector3Int X(Vector3Int v, int x) => new(x, v.Y, v.Z);
    public static Vector3Int Y(Vector3Int v, int y) => new(v.X, y, v.Z);
    public static Vector3Int Z(Vector3Int v, int z) => new(v.X, v.Y, z);
    public static Vector3Int Xy(Vector3Int v, int x, int y) => new(x, y, v.Z);
    public static Vector3Int Xz(Vector3Int v, int x, int z) => new(x, v.Y, z);
    public static Vector3Int Yz(Vector3Int v, int y, int z) => new(v.X, y, z);
    public static Vector3Int Mul(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    // Truncates toward zero; a zero divisor gives 0 for that component instead of throwing.
    public static Vector3Int Div(Vector3Int a, Vector3Int b) => new(Div(a.X, b.X), Div(a.Y, b.Y), Div(a.Z, b.Z));

    /// <summary>
    /// Internal rather than private because V2I calls it. -7 / 2 gives -3, not the floor -4, so
    /// negative coordinates round toward zero.
    /// </summary>
    internal static int Div(int a, int b) => b == 0 ? 0 : a / b;
}
