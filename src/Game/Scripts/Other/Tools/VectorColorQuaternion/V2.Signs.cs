using System.Numerics;

namespace DashDerby.Game;

// The component-sign constants of Vector2: one letter per component (n = −1, z = 0, p = +1),
// the last component varying fastest.
public static partial class V2
{
    public static readonly Vector2 nn = new(-1f, -1f);
    public static readonly Vector2 nz = new(-1f, 0f);
    public static readonly Vector2 np = new(-1f, 1f);
    public static readonly Vector2 zn = new(0f, -1f);
    public static readonly Vector2 zz = new(0f, 0f);
    public static readonly Vector2 zp = new(0f, 1f);
    public static readonly Vector2 pn = new(1f, -1f);
    public static readonly Vector2 pz = new(1f, 0f);
    public static readonly Vector2 pp = new(1f, 1f);
}
