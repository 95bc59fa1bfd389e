/*
 * Names the 27 vectors whose components are each -1, 0 or 1, as fixed values that read no other
 * static field.
 */
using System.Numerics;

namespace DashDerby.Game;

// The component-sign constants of Vector3: one letter per component (n = −1, z = 0, p = +1),
// the last component varying fastest.
public static partial class V3
{
    /// <summary>
    /// The list is symmetric about zzz: fields equally far from its two ends are negatives of each
    /// other, such as nnn and ppp.
    /// </summary>
    public static readonly Vector3 nnn = new(-1f, -1f, -1f);
    public static readonly Vector3 nnz = new(-1f, -1f, 0f);
    public static readonly Vector3 nnp = new(-1f, -1f, 1f);
    public static readonly Vector3 nzn = new(-1f, 0f, -1f);
    public static readonly Vector3 nzz = new(-1f, 0f, 0f);
    public static readonly Vector3 nzp = new(-1f, 0f, 1f);
    public static readonly Vector3 npn = new(-1f, 1f, -1f);
    public static readonly Vector3 npz = new(-1f, 1f, 0f);
    public static readonly Vector3 npp = new(-1f, 1f, 1f);
    public static readonly Vector3 znn = new(0f, -1f, -1f);
    public static readonly Vector3 znz = new(0f, -1f, 0f);
    public static readonly Vector3 znp = new(0f, -1f, 1f);
    public static readonly Vector3 zzn = new(0f, 0f, -1f);
    /// <summary>
    /// Equal to O; the fields with a single letter other than z match the axis directions l, r, d,
    /// u, b and f.
    /// </summary>
    public static readonly Vector3 zzz = new(0f, 0f, 0f);
    public static readonly Vector3 zzp = new(0f, 0f, 1f);
    public static readonly Vector3 zpn = new(0f, 1f, -1f);
    public static readonly Vector3 zpz = new(0f, 1f, 0f);
    public static readonly Vector3 zpp = new(0f, 1f, 1f);
    public static readonly Vector3 pnn = new(1f, -1f, -1f);
    public static readonly Vector3 pnz = new(1f, -1f, 0f);
    public static readonly Vector3 pnp = new(1f, -1f, 1f);
    public static readonly Vector3 pzn = new(1f, 0f, -1f);
    public static readonly Vector3 pzz = new(1f, 0f, 0f);
    public static readonly Vector3 pzp = new(1f, 0f, 1f);
    public static readonly Vector3 ppn = new(1f, 1f, -1f);
    /// <summary>
    /// These are not all unit vectors. The squared length is the number of letters other than z, so
    /// ppz has length √2 and needs V3.Nor before it serves as a unit direction.
    /// </summary>
    public static readonly Vector3 ppz = new(1f, 1f, 0f);
    public static readonly Vector3 ppp = new(1f, 1f, 1f);
}
