/*
 * Checks the conversions between text, numbers, vectors and colours, and the Tf value that holds a
 * position, rotation and scale. The readers follow two policies: vector and RGBA text throws when
 * it cannot be read, while hex colours and single numbers fall back to zero. The Tf tests use
 * plain values except the last, which starts a host and reads transforms from a parent and child.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class TypeCastTests
{
    /// <summary>
    /// Missing components become zero and extra ones are ignored, so "7" gives (7, 0) and "(1,2,3)"
    /// gives (1, 2).
    /// </summary>
    [Theory]
    [InlineData("(1.5, -2)", 1.5f, -2f)]
    [InlineData("7", 7f, 0f)]
    [InlineData("(1,2,3)", 1f, 2f)]
    [InlineData("(3, 4", 0f, 0f, true)] // only one bracket: not stripped, so "(3" does not parse
    public void V2_Texts_ParseOrThrow(string text, float x, float y, bool throws = false)
    {
        if (throws)
        {
            Assert.Throws<FormatException>(() => text.V2());
            return;
        }
        Assert.Equal(new Vector2(x, y), text.V2());
    }

    // No text threw a null-reference error, and a number beyond the float range read as infinity.
    public static TheoryData<string?, Type> UnreadableVectorTexts => new()
    {
        { null, typeof(FormatException) },
        { "(1e39, 2)", typeof(OverflowException) },
        { "(1, -1e39)", typeof(OverflowException) },
        { "(NaN, 0)", typeof(OverflowException) },
    };

    [Theory]
    [MemberData(nameof(UnreadableVectorTexts))]
    public void VectorParsers_NoTextOrOutOfRange_ThrowTheReadersExceptions(string? text, Type expected)
    {
        Assert.IsType(expected, Record.Exception(() => text.V2()));
        Assert.IsType(expected, Record.Exception(() => text.V3()));
        Assert.IsType(expected, Record.Exception(() => text.V4()));
        // Joining a null to "RGBA" gives just "RGBA", so the null row tests Col on a prefix
        // without numbers, which is also a FormatException.
        Assert.IsType(expected, Record.Exception(() => ("RGBA" + text).Col()));
        if (text is null) Assert.IsType<FormatException>(Record.Exception(() => text.V2I()));
    }

    [Fact]
    public void Col_MissingAlpha_IsZero() => Assert.Equal(new Color(1, 0, 0, 0), "RGBA(1, 0, 0)".Col());

    /// <summary>
    /// Six hex digits mean opaque and eight add alpha: 80 is 128, hence 128 / 255. Anything else
    /// gives the all-zero colour and no exception, including the short "#abc" and the eight
    /// characters of "xxff0000", where x is not a hex digit.
    /// </summary>
    [Theory]
    [InlineData("ff0000", 1f, 0f, 0f, 1f)]
    [InlineData("#ff000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("red", 0f, 0f, 0f, 0f)]
    [InlineData("#abc", 0f, 0f, 0f, 0f)]
    [InlineData("xxff0000", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void HexCol_Texts_ParseOrGiveClear(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), text.HexCol());

    /// <summary>
    /// Components are limited to 0 to 1 and rounded to a byte: 0.5 × 255 = 127.5 becomes 128 (80),
    /// 0.25 × 255 = 63.75 becomes 64 (40), and -3 becomes 00.
    /// </summary>
    [Theory]
    [InlineData(false, false, "FF8000")]
    [InlineData(true, true, "#FF800040")]
    public void HexStr_Colour_UpperCaseBytes(bool isA, bool isSharp, string expected) =>
        Assert.Equal(expected, new Color(1f, 0.5f, -3f, 0.25f).HexStr(isA, isSharp));

    [Fact]
    public void HexStr_RoundTrip_ThroughHexCol()
    {
        // A byte holds steps of 1/255, about 0.004, so the round trip is compared to two decimals.
        var c = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var back = c.HexStr(true, false).HexCol();
        Assert.Equal(c.R, back.R, 2);
        Assert.Equal(c.A, back.A, 2);
    }

    /// <summary>
    /// The two readers fail separately: "-3.5" is no int and gives 0, yet reads as a float.
    /// Out-of-range numbers and NaN also come back as 0, so a caller cannot tell failure from a
    /// real zero.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f)]
    [InlineData("-3.5", 0, -3.5f)]
    [InlineData("abc", 0, 0f)]
    [InlineData("", 0, 0f)]
    [InlineData(null, 0, 0f)]
    [InlineData("1e39", 0, 0f)]
    [InlineData("NaN", 0, 0f)]
    public void ScalarParse_Texts_ZeroOnFailure(string? text, int i, float f)
    {
        Assert.Equal(i, text.I());
        Assert.Equal(f, text.F());
    }

    [Fact]
    public void Scalars_SignsAndTruncation_AreAsNamed()
    {
        Assert.Equal(-1, false.Sign());
        Assert.Equal(1, true.I());
        Assert.Equal(-1, (-4).Sign());
        // Zero counts as positive, so Sign gives -1 or 1 here and not 0.
        Assert.Equal(1, 0.Sign());
        Assert.Equal(1, 0f.Sign());
        Assert.Equal(-1, (-1.9f).I());
    }

    [Fact]
    public void VectorCasts_FloatToInt_TruncateTowardZero()
    {
        Assert.Equal(new Vector2Int(-1, 2), new Vector2(-1.7f, 2.9f).V2I());
        // Casting cuts towards zero, so -1.7 becomes -1 and not -2, and the fourth component is
        // dropped. Going to a longer vector fills the rest with zero.
        Assert.Equal(new Vector3Int(-1, 2, 3), new Vector4(-1.7f, 2.9f, 3.2f, 9f).V3I());
        Assert.Equal(new Vector4(1, 2, 0, 0), new Vector2Int(1, 2).V4());
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).V2());
        Assert.Equal(new Color(1, 2, 3, 4), new Vector4(1, 2, 3, 4).Col());
        Assert.Equal(new Vector4(1, 2, 3, 4), new Color(1, 2, 3, 4).V4());
    }

    [Fact]
    public void Str_Collections_JoinWithSeparator()
    {
        Assert.Equal("1;2;3", new List<int> { 1, 2, 3 }.Str(";"));
        Assert.Equal("a", new[] { "a" }.Str(", "));
        Assert.Equal(new[] { 1, 2 }, new List<int> { 1, 2 }.Arr());
    }

    [Fact]
    public void TfValue_PointAndInverse_RoundTrip()
    {
        // Turning on three axes with unequal scales makes the order of steps count: the inverse
        // must undo position, rotation and scale in the reverse order to get back to p.
        var tf = new Tf(new Vector3(1, 2, 3), new Vector3(10, 70, -20), new Vector3(2, 0.5f, 3));
        var p = new Vector3(-4, 5, 0.25f);
        Assert.Equal(0f, Vector3.Distance(p, Tf.InvPnt(tf, Tf.Pnt(tf, p))), 4);
        Assert.Equal(new Vector3(2, 2, 3), Tf.Pnt(new Tf(new Vector3(1, 2, 3)), Vector3.UnitX));
        // With zero scale there is no inverse; the result is zero, not the infinity or NaN that a
        // division would give.
        Assert.Equal(Vector3.Zero, Tf.InvPnt(new Tf(Vector3.Zero, Vector3.Zero, Vector3.Zero), Vector3.One));
    }

    [Fact]
    public void TfValue_RotationConstructor_StoresAnglesInTurn()
    {
        var tf = new Tf(Vector3.Zero, Q.Euler(0, -90, 0));
        // Angles are stored from 0 up to a full turn, so -90 reads back as 270. The rotation is
        // compared by the angle between quaternions, since q and -q are the same rotation.
        Assert.Equal(270f, tf.r.Y, 3);
        Assert.Equal(Vector3.One, tf.s);
        Assert.Equal(0f, Q.Ang(Q.Euler(0, -90, 0), tf.q), 2);
    }

    [Fact]
    public void RotAround_QuarterTurn_MovesOffsetOnly()
    {
        var tf = new Tf(new Vector3(2, 0, 0));
        // The offset from the pivot is (1, 0, 0); a quarter turn about +y makes it (0, 0, -1), and
        // adding the pivot gives (1, 0, -1). The call returns the new position and leaves tf
        // unchanged.
        var moved = Tf.RotAround(tf, new Vector3(1, 0, 0), Vector3.UnitY, 90f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(1, 0, -1), moved), 4);
        Assert.Equal(new Vector3(2, 0, 0), tf.t);
    }

    [Fact]
    public void Tf_SelfAndWorld_ReadTheRightValues()
    {
        GameHost.Start(new HostOptions());
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalRotation = Q.Euler(0, 90, 0);

        var self = child.Transform.Tf(Space.Self);
        Assert.Equal(new Vector3(1, 0, 0), self.t);
        Assert.Equal(90f, self.r.Y, 3);
        Assert.Equal(Vector3.One, self.s);

        var world = child.Transform.Tf(Space.World);
        // The parent's scale applies to the child's offset: 10 + 2 × 1 = 12. The child's own scale
        // is 1, so its world scale is the parent's 2.
        Assert.Equal(12f, world.t.X, 4);
        Assert.Equal(2f, world.s.X, 4);
    }
}
