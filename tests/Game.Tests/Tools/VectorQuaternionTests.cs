/*
 * Checks the vector and quaternion helpers V2 to V4, V2I, V3I and Q, with emphasis on input where
 * the usual formula breaks down: zero vectors, parallel or opposite directions and division by
 * zero. Results that pass through angles or square roots are compared to a few decimals, the rest
 * exactly. The last two tests cover the constants named by sign, first their number by reflection
 * and then sample values.
 */
using System.Numerics;
using System.Reflection;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class VectorQuaternionTests
{
    [Fact]
    public void Nor_TinyVector_IsZero()
    {
        // The cut-off for treating a vector as zero lies between these two lengths: 1e-6 gives
        // zero, while 2e-5 is still scaled up to length 1.
        Assert.Equal(Vector3.Zero, V3.Nor(new Vector3(0, 0, 1e-6f)));
        Assert.Equal(Vector3.UnitZ, V3.Nor(new Vector3(0, 0, 2e-5f)));
    }

    /// <summary>
    /// A zero vector has no direction, so the first row expects 0 and not NaN. In the last row the
    /// cosine is 1 / √2, which is 45 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, 0f)]
    [InlineData(1, 0, 0, 0, 0, 1, 90f)]
    [InlineData(1, 0, 0, -3, 0, 0, 180f)]
    [InlineData(1, 1, 0, 1, 0, 0, 45f)]
    public void Ang_Pairs_GiveUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, V3.Ang(new(ax, ay, az), new(bx, by, bz)), 3);

    [Theory]
    [InlineData(1, 0, 0, 0, 0, 1, -90f)] // a × b = (0, −1, 0) points against the axis
    [InlineData(0, 0, 1, 1, 0, 0, 90f)]
    [InlineData(1, 0, 0, 1, 0, 0, 0f)]
    public void SignAng_AboutUp_SignFromCross(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, V3.SignAng(new(ax, ay, az), new(bx, by, bz), Vector3.UnitY), 3);

    [Fact]
    public void LisMinMax_List_GivesBoundsAndEmptyLeavesThem()
    {
        // The starting 9 is larger than any component in the list, so a max of (3, 5, 0) shows
        // that the old values are replaced and not merged in. An empty list leaves them alone.
        Vector3 min = new(9), max = new(9);
        V3.LisMinMax(new List<Vector3>(), ref min, ref max);
        Assert.Equal(new Vector3(9), min);
        V3.LisMinMax(new List<Vector3> { new(1, 5, 0), new(3, 2, -1) }, ref min, ref max);
        Assert.Equal(new Vector3(1, 2, -1), min);
        Assert.Equal(new Vector3(3, 5, 0), max);
    }

    [Fact]
    public void Mul_Arrays_EmptyIsZeroAndSingleIsItself()
    {
        // The product of nothing is zero here, not one. Callers that may pass an empty array must
        // allow for that.
        Assert.Equal(Vector3.Zero, V3.Mul(Array.Empty<Vector3>()));
        Assert.Equal(new Vector3(2, 3, 4), V3.Mul(new[] { new Vector3(2, 3, 4) }));
        Assert.Equal(new Vector3(2, -6, 0), V3.Mul(new[] { new Vector3(1, 2, 3), new Vector3(2, -3, 0) }));
    }

    /// <summary>
    /// The step is cut to the remaining distance, so 9 stops at 5. In the last row start and target
    /// coincide; there is no direction to move in, so even a negative step stays put.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, 2f, 2f)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, 9f, 5f)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, -1f, -1f)] // a negative step moves away
    [InlineData(5f, 0f, 0f, 5f, 0f, 0f, -1f, 5f)]
    public void Move_Steps_StopAtTarget(float ax, float ay, float az, float bx, float by, float bz, float d, float x) =>
        Assert.Equal(x, V3.Move(new(ax, ay, az), new(bx, by, bz), d).X, 5);

    /// <summary>
    /// A zero normal has no direction to project on: Project gives zero, and ProjectOnPlane, which
    /// takes that part away, gives the input back. The length of the normal does not matter, as the
    /// 5 shows.
    /// </summary>
    [Fact]
    public void Project_DegenerateNormal_GivesZeroOrInput()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(Vector3.Zero, V3.Project(v, Vector3.Zero));
        Assert.Equal(v, V3.ProjectOnPlane(v, Vector3.Zero));
        Assert.Equal(new Vector3(0, 2, 0), V3.Project(v, new Vector3(0, 5, 0)));
        Assert.Equal(new Vector3(1, 0, 3), V3.ProjectOnPlane(v, new Vector3(0, 5, 0)));
    }

    [Fact]
    public void Slerp_PerpendicularHalfway_KeepsLengthBlend()
    {
        // Direction and length are blended separately: halfway between 90 degrees apart is 45, and
        // halfway between lengths 2 and 4 is 3. A t of 3 is limited to 1 and gives the target.
        var r = V3.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 0.5f);
        Assert.Equal(3f, r.Length(), 4);
        Assert.Equal(45f, V3.Ang(r, Vector3.UnitX), 3);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, 4), V3.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 3f)), 5);
    }

    [Fact]
    public void Rot_TowardTarget_LimitsAngleAndLength()
    {
        // The limits are separate: the direction turns 30 of the 90 degrees, given in radians, and
        // the length grows from 1 towards 3 by at most 0.5.
        var r = V3.Rot(new Vector3(1, 0, 0), new Vector3(0, 0, 3), 30f * M.DegRad, 0.5f);
        Assert.Equal(30f, V3.Ang(r, Vector3.UnitX), 3);
        Assert.Equal(1.5f, r.Length(), 4);
    }

    [Fact]
    public void OrthoNor_Parallel_GivesPerpendicularUnitVectors()
    {
        // t is parallel to n, so removing its part along n leaves nothing and another direction
        // has to be picked. Which one is left open, so the checks cover the length of t and the
        // right angles, not exact values.
        Vector3 n = new(0, 3, 0), t = new(0, 1, 0), b = Vector3.Zero;
        V3.OrthoNor(ref n, ref t, ref b);
        Assert.Equal(Vector3.UnitY, n);
        Assert.Equal(1f, t.Length(), 5);
        Assert.Equal(0f, Vector3.Dot(n, t), 5);
        Assert.Equal(0f, Vector3.Dot(b, t), 5);
        Assert.Equal(0f, Vector3.Dot(b, n), 5);
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(40f, 30f)]
    public void QRot_ThirtyDegreesApart_TurnsAtMostD(float d, float expected)
    {
        var a = Quaternion.Identity;
        var b = Q.Euler(0, 30, 0);
        var r = Q.Rot(a, b, d);
        Assert.Equal(expected, Q.Ang(a, r), 2);
        // When the step covers the whole gap the result must equal b exactly, so a caller can test
        // for arrival without a tolerance.
        if (d >= 30f) Assert.Equal(b, r);
    }

    /// <summary>
    /// Opposite directions are the hard case: their cross product is zero and gives no axis, so
    /// some perpendicular one must serve.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 1)]
    [InlineData(0, 1, 0, 0, -1, 0)] // opposite directions
    [InlineData(1, 2, 3, 1, 2, 3)]
    public void FromToRot_Directions_MapsFromOntoTo(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = Vector3.Normalize(new Vector3(tx, ty, tz));
        var r = Vector3.Transform(Vector3.Normalize(from), Q.FromToRot(from, to));
        Assert.Equal(0f, Vector3.Distance(to, r), 4);
    }

    [Fact]
    public void QNor_ZeroQuaternion_IsIdentity()
    {
        // The default quaternion is all zeros and cannot be scaled to length 1, so identity stands
        // in for it. The same holds for a rotation about a zero axis.
        Assert.Equal(Quaternion.Identity, Q.Nor(default));
        Assert.Equal(Quaternion.Identity, Q.AngAxis(45, Vector3.Zero));
        Assert.Equal(0f, Q.Ang(Q.Nor(new Quaternion(0, 2, 0, 0)), new Quaternion(0, 1, 0, 0)), 3);
    }

    [Fact]
    public void IntDiv_ZeroAndNegative_TruncatesAndNeverThrows()
    {
        // Division cuts towards zero, so -7 / 2 is -3, and a zero divisor gives 0 for that
        // component alone instead of an exception.
        Assert.Equal(new Vector3Int(-3, 0, 2), V3I.Div(new Vector3Int(-7, 5, 9), new Vector3Int(2, 0, 4)));
        Assert.Equal(new Vector2Int(0, -2), V2I.Div(new Vector2Int(1, 5), new Vector2Int(0, -2)));
    }

    /// <summary>
    /// Three signs per component give 3² = 9, 3³ = 27 and 3⁴ = 81 constants.
    /// </summary>
    public static TheoryData<Type, int, string, string> SignFields => new()
    {
        { typeof(V2), 9, "nn", "pp" },
        { typeof(V2I), 9, "nn", "pp" },
        { typeof(V3), 27, "nnn", "ppp" },
        { typeof(V3I), 27, "nnn", "ppp" },
        { typeof(V4), 81, "nnnn", "pppp" },
    };

    [Theory]
    [MemberData(nameof(SignFields))]
    public void SignFields_EveryCombination_NamedByComponents(Type type, int count, string first, string last)
    {
        // Other static fields, such as V3.b, are left out by the letter and length filter, so
        // adding constants with other names does not upset the count.
        var names = type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.Name).Where(n => n.All(ch => ch is 'n' or 'z' or 'p') && n.Length == first.Length).ToList();
        Assert.Equal(count, names.Count);
        Assert.Contains(first, names);
        Assert.Contains(last, names);
    }

    [Fact]
    public void SignFields_Values_FollowLetters()
    {
        // The letters follow the component order, with n for -1, z for 0 and p for 1: npz is (-1,
        // 1, 0).
        Assert.Equal(new Vector3(-1, 1, 0), V3.npz);
        Assert.Equal(new Vector4(1, 0, 0, -1), V4.pzzn);
        Assert.Equal(new Vector3Int(0, -1, 1), V3I.znp);
        Assert.Equal(new Vector3(0, 0, -1), V3.b);
        Assert.Equal(new Vector2Int(0, -1), V2I.d);
    }
}
