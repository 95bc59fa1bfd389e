/*
 * Names the 27 integer vectors whose components are each -1, 0 or 1, which as offsets cover a grid
 * cell and all its neighbours.
 */
using DashDerby.Engine;

namespace DashDerby.Game;

// The component-sign constants of Vector3Int: one letter per component (n = −1, z = 0, p = +1),
// the last component varying fastest.
public static partial class V3I
{
    /// <summary>
    /// No initialiser reads another static field, so the values do not depend on the order of these
    /// lines.
    /// </summary>
    public static readonly Vector3Int nnn = new(-1, -1, -1);
    public static readonly Vector3Int nnz = new(-1, -1, 0);
    public static readonly Vector3Int nnp = new(-1, -1, 1);
    public static readonly Vector3Int nzn = new(-1, 0, -1);
    public static readonly Vector3Int nzz = new(-1, 0, 0);
    public static readonly Vector3Int nzp = new(-1, 0, 1);
    public static readonly Vector3Int npn = new(-1, 1, -1);
    public static readonly Vector3Int npz = new(-1, 1, 0);
    public static readonly Vector3Int npp = new(-1, 1, 1);
    public static readonly Vector3Int znn = new(0, -1, -1);
    public static readonly Vector3Int znz = new(0, -1, 0);
    public static readonly Vector3Int znp = new(0, -1, 1);
    public static readonly Vector3Int zzn = new(0, 0, -1);
    /// <summary>
    /// The zero offset, equal to O. Of the other 26, the 6 with one letter other than z reach cells
    /// sharing a face, the 12 with two reach cells sharing an edge, and the 8 with three reach
    /// cells sharing only a corner.
    /// </summary>
    public static readonly Vector3Int zzz = new(0, 0, 0);
    public static readonly Vector3Int zzp = new(0, 0, 1);
    public static readonly Vector3Int zpn = new(0, 1, -1);
    public static readonly Vector3Int zpz = new(0, 1, 0);
    public static readonly Vector3Int zpp = new(0, 1, 1);
    public static readonly Vector3Int pnn = new(1, -1, -1);
    public static readonly Vector3Int pnz = new(1, -1, 0);
    public static readonly Vector3Int pnp = new(1, -1, 1);
    public static readonly Vector3Int pzn = new(1, 0, -1);
    public static readonly Vector3Int pzz = new(1, 0, 0);
    public static readonly Vector3Int pzp = new(1, 0, 1);
    public static readonly Vector3Int ppn = new(1, 1, -1);
    public static readonly Vector3Int ppz = new(1, 1, 0);
    /// <summary>
    /// Equal to I, and the negative of nnn at the other end of the list.
    /// </summary>
    public static readonly Vector3Int ppp = new(1, 1, 1);
}
