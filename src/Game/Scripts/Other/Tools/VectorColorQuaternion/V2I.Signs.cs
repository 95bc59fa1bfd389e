using DashDerby.Engine;

namespace DashDerby.Game;

// The component-sign constants of Vector2Int: one letter per component (n = −1, z = 0, p = +1),
// the last component varying fastest.
public static partial class V2I
{
    public static readonly Vector2Int nn = new(-1, -1);
    public static readonly Vector2Int nz = new(-1, 0);
    public static readonly Vector2Int np = new(-1, 1);
    public static readonly Vector2Int zn = new(0, -1);
    public static readonly Vector2Int zz = new(0, 0);
    public static readonly Vector2Int zp = new(0, 1);
    public static readonly Vector2Int pn = new(1, -1);
    public static readonly Vector2Int pz = new(1, 0);
    public static readonly Vector2Int pp = new(1, 1);
}
