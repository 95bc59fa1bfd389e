/*
 * Checks Col: its table of named colours, the conversion between RGB and HSV, and the helpers that
 * shift or replace single components. Hue, saturation and value all run from 0 to 1, so hue is a
 * fraction of a full turn. Converted values are compared to four decimals, while values that are
 * only copied are compared exactly.
 */
using System.Reflection;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class ColTests
{
    /// <summary>
    /// Dividing by 255 in floats gives values that can be compared exactly with the table; alpha is
    /// always 1.
    /// </summary>
    static Color Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    [Fact]
    public void NamedColours_AllDeclared_InOrder()
    {
        // Reads the public static fields of type Color by reflection, so a colour added to Col
        // changes the count below. The checks on position rely on reflection listing the fields in
        // declaration order.
        var fields = typeof(Col).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Color)).ToList();
        Assert.Equal(149, fields.Count);
        var names = fields.Select(f => f.Name).ToList();
        Assert.Equal("clear", names[0]);
        Assert.Equal("aliceBlue", names[1]);
        Assert.Equal("yellowGreen", names[^1]);
        // Not alphabetical order, in which darkGreen would come first.
        Assert.True(names.IndexOf("darkGrey") < names.IndexOf("darkGreen"));
        Assert.Contains("honeyDew", names);
        Assert.Contains("mediumAquaMarine", names);
    }

    /// <summary>
    /// Both spellings of gray share one value, and green is the half-bright 128 while lime is the
    /// full 255. The clear entry is written out because Bytes makes only opaque colours.
    /// </summary>
    public static TheoryData<Color, Color> Values => new()
    {
        { Col.clear, new Color(0, 0, 0, 0) },
        { Col.aliceBlue, Bytes(240, 248, 255) },
        { Col.gold, Bytes(255, 215, 0) },
        { Col.rebeccaPurple, Bytes(102, 51, 153) },
        { Col.gray, Bytes(128, 128, 128) },
        { Col.grey, Bytes(128, 128, 128) },
        { Col.white, Bytes(255, 255, 255) },
        { Col.darkGoldenRod, Bytes(184, 134, 11) },
        { Col.lightGoldenRodYellow, Bytes(250, 250, 210) },
        { Col.green, Bytes(0, 128, 0) },
        { Col.lime, Bytes(0, 255, 0) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void NamedColours_Values_MatchByteTable(Color actual, Color expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// Green lies a third of a turn from red, blue two thirds and magenta five sixths. A grey has
    /// no hue, and both its hue and saturation are reported as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, 2f / 3f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    public void RgbHsv_Primaries_RoundTrip(float r, float g, float b, float h, float s, float v)
    {
        var c = new Color(r, g, b, 1f);
        Assert.Equal(h, Col.H(c), 4);
        Assert.Equal(s, Col.S(c), 4);
        Assert.Equal(v, Col.V(c), 4);
        var back = Col.HsvRgb(h, s, v, false);
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
    }

    /// <summary>
    /// Half a turn takes red to cyan and leaves alpha alone. The second case passes the end: 0.75 +
    /// 0.5 = 1.25 wraps to 0.25.
    /// </summary>
    [Fact]
    public void Dh_HalfTurnWithWrap_GivesComplement()
    {
        var c = Col.Dh(new Color(1f, 0f, 0f, 0.25f), 0.5f, true);
        Assert.Equal(new Color(0f, 1f, 1f, 0.25f), c);
        var c2 = Col.Dh(Col.HsvRgb(0.75f, 1f, 1f, false), 0.5f, true);
        Assert.Equal(0.25f, Col.H(c2), 4);
    }

    /// <summary>
    /// 0.9 + 0.2 = 1.1 stops at 1 or wraps to 0.1, and 0.1 − 0.3 = −0.2 wraps to 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, false, 1f)]   // stops at the bound
    [InlineData(0.9f, 0.2f, true, 0.1f)]  // cycles
    [InlineData(0.5f, -0.2f, false, 0.3f)]
    [InlineData(0.1f, -0.3f, true, 0.8f)]
    public void Dv_Shift_ClampsOrWraps(float v, float dv, bool isRep, float expected) =>
        Assert.Equal(expected, Col.V(Col.Dv(Col.HsvRgb(0.3f, 0.5f, v, false), dv, isRep)), 4);

    [Fact]
    public void Hsva_NegativeArguments_KeepComponents()
    {
        var c = Col.HsvRgb(0.6f, 0.4f, 0.8f, false);
        c.A = 0.3f;
        // −1 keeps a component and the zero shifts add nothing, so the colour must survive the
        // trip through HSV and back.
        var same = Col.Hsva(c, -1f, -1f, -1f, -1f, 0f, 0f, 0f, true);
        Assert.Equal(c.R, same.R, 4);
        Assert.Equal(0.3f, same.A);
        var set = Col.S(c, 1f);
        Assert.Equal(1f, Col.S(set), 4);
        Assert.Equal(0.6f, Col.H(set), 4);
    }

    /// <summary>
    /// Any negative number means keep, −0.5 as well as −1; only green and alpha are replaced here.
    /// </summary>
    [Fact]
    public void Rgba_NegativeChannels_KeepColour() =>
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f, 1f), Col.Rgba(new Color(0.1f, 0.2f, 0.3f, 0.4f), -1f, 0.9f, -0.5f, 1f));

    [Fact]
    public void DefBlack_ClearOnly_BecomesBlack()
    {
        var c = new Color(0, 0, 0, 0);
        Col.DefBlack(ref c);
        Assert.Equal(Col.black, c);
        // Transparent white shows that zero alpha alone is not enough for the replacement.
        var w = new Color(1, 1, 1, 0);
        Col.DefBlack(ref w);
        Assert.Equal(new Color(1, 1, 1, 0), w);
    }
}
