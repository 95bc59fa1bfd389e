/*
 * Checks how typed values are kept in the key-value store and how colours and vectors are turned
 * into text and back. Data keys are stored under their own names, with bools as ints, and a
 * missing key reads as its default without being written. The text tests fix the number format and
 * how a wrong count of components is handled.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Core;

public class StoreEncodingTests
{
    /// <summary>
    /// The boxed type of each expected value matters as much as the value: the test picks the
    /// reader by it, so 3f and 3 would test different reads.
    /// </summary>
    public static TheoryData<Data, object> FreshDefaults => new()
    {
        { Data.Level, 1 }, { Data.LevelIdx, -1 }, { Data.IsWin, true }, { Data.PlayerName, "Player" },
        { Data.Sensivity, 3f }, { Data.RunSpeed, 1 }, { Data.BikeSpeed, 1 }, { Data.SwimSpeed, 1 },
        { Data.BoatSpeed, 1 }, { Data.Coin, 0 }, { Data.variant, 0 }, { Data.IsVibration, true },
        { Data.botBoost, false }, { Data.Best, 0f },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void Get_OnFreshInstall_ReadsDefault(Data key, object expected)
    {
        _ = new GameFixture();
        object actual = expected switch
        {
            int => key.I(),
            bool => key.B(),
            float => key.F(),
            _ => key.Str(),
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// A new Data member without an entry in GameController.Datas fails here, with its name as the
    /// message.
    /// </summary>
    [Fact]
    public void EveryKey_HasADefault()
    {
        foreach (Data key in Enum.GetValues<Data>()) Assert.True(GameController.Datas.ContainsKey(key), key.ToString());
    }

    /// <summary>
    /// A stored bool is true only for exactly 1; other numbers, 2 and -1 included, read as false.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void BoolRead_OnlyOneIsTrue(int stored, bool expected)
    {
        _ = new GameFixture();
        KeyValueStore.SetInt("IsVibration", stored);
        Assert.Equal(expected, Data.IsVibration.B());
    }

    [Fact]
    public void Get_MissingKey_DoesNotWriteIt()
    {
        _ = new GameFixture();
        _ = Data.Coin.I();
        _ = Data.PlayerName.Str();
        Assert.False(KeyValueStore.HasKey("Coin"));
        Assert.False(KeyValueStore.HasKey("PlayerName"));
    }

    [Fact]
    public void Set_UsesTheKeysNameAndType()
    {
        _ = new GameFixture();
        Data.RunSpeed.Set(4);
        Data.IsWin.Set(false);
        Data.Score.Set(2.5f);
        // The fallback -9 differs from the values set, so a wrong key name would show up instead
        // of passing by chance.
        Assert.Equal(4, KeyValueStore.GetInt("RunSpeed", -9));
        Assert.Equal(0, KeyValueStore.GetInt("IsWin", -9));
        Assert.Equal(2.5f, KeyValueStore.GetFloat("Score", -9));
    }

    /// <summary>
    /// 100 / 255 is 0.39216 and is written as 0.392, so a colour that goes through text comes back
    /// slightly changed.
    /// </summary>
    [Fact]
    public void ColourText_HasThreeDecimals_AndReadsBackRounded()
    {
        var c = new Color(1f, 100f / 255f, 0f, 1f);
        string text = c.Str();
        Assert.Equal("RGBA(1.000, 0.392, 0.000, 1.000)", text);
        var back = text.Col();
        Assert.Equal(new Color(1f, 0.392f, 0f, 1f), back);
    }

    /// <summary>
    /// Brackets and blanks are optional, and absent components become 0.
    /// </summary>
    [Theory]
    [InlineData("1, 2", 1f, 2f, 0f)]
    [InlineData("(1, 2, 3)", 1f, 2f, 3f)]
    [InlineData("(1.5,-2,  3 )", 1.5f, -2f, 3f)]
    [InlineData("(7)", 7f, 0f, 0f)]
    public void V3Parse_FillsMissingWithZero(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), text.V3());

    [Fact]
    public void V2Parse_IgnoresSurplusComponents() => Assert.Equal(new Vector2(1, 2), "(1, 2, 3, 4)".V2());

    [Fact]
    public void VectorText_UsesCommaBlankSeparatorAndInvariantFloats()
    {
        Assert.Equal("(1.5, -2, 0)", new Vector3(1.5f, -2f, 0f).Str());
        Assert.Equal("(3, -4)", new Vector2Int(3, -4).Str());
        Assert.Equal(new Vector3Int(3, -4, 5), "(3, -4, 5)".V3I());
    }
}
