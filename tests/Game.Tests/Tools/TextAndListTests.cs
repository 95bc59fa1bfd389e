/*
 * Checks the extension helpers for strings, arrays and lists: cutting and replacing text,
 * filtering and joining entries, indexing from the end or in a ring, casting and appending. Most
 * tests are single calls whose edge cases are empty, null or out-of-range input. The logging test
 * also hooks a static event and has to release it again.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class TextAndListTests
{
    /// <summary>
    /// The first number is the start and the second how many characters to drop from the end, so
    /// "abcdef" with 1 and 2 keeps 6 - 1 - 2 = 3 characters. In the second row that length would be
    /// -1, and the result is empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 1, 2, "bcd")]
    [InlineData("abc", 2, 2, "")]
    [InlineData("abc", 0, 0, "abc")]
    public void SubStrLast_Ends_DropCharacters(string a, int idx, int lastIdx, string expected) =>
        Assert.Equal(expected, a.SubStrLast(idx, lastIdx));

    /// <summary>
    /// The last row matters because any string starts with the empty string; an empty prefix must
    /// still not insert "Z".
    /// </summary>
    [Theory]
    [InlineData("Skin_01", "Skin_", "", "01")]
    [InlineData("Skin_01", "X", "Y", "Skin_01")]
    [InlineData("abc", "", "Z", "abc")]
    public void RplStaWth_Prefix_ReplacedOnlyWhenPresent(string a, string oldStr, string newStr, string expected) =>
        Assert.Equal(expected, a.RplStaWth(oldStr, newStr));

    [Fact]
    public void RplStaEndWth_BothEnds_Replaced() => Assert.Equal("_mid_", "xmidx".RplStaEndWth("x", "_"));

    [Fact]
    public void Contains_Array_TestsEquality()
    {
        Assert.True("b".Contains(new[] { "a", "b" }));
        Assert.False("ab".Contains(new[] { "a", "b" }));
    }

    [Fact]
    public void RmvSpc_OnlySpaces_KeepsEmptyEntry()
    {
        // RmvSpc drops null and empty entries before it strips spaces, so "   " survives as an
        // empty entry. That entry shows in the joined text as two commas in a row.
        var lis = new List<string> { " a b ", "", "   ", null!, "c" };
        Assert.Equal(new[] { "ab", "", "c" }, lis.RmvSpc());
        Assert.Equal(new[] { " a b ", "   ", "c" }, lis.RmvNull());
        Assert.Equal("ab,,c", lis.ToArray().RmvSpcStr(","));
    }

    [Fact]
    public void Parse_Texts_SkipsEmpty() =>
        Assert.Equal(new[] { 1, 2 }, new[] { "1", "", "2" }.Parse(int.Parse));

    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 10)]
    [InlineData(3, 0)]
    public void Last_Offsets_CountFromEnd(int idx, int expected) => Assert.Equal(expected, new List<int> { 10, 20, 30 }.Last(idx));

    /// <summary>
    /// Wraps in both directions: with three items, -4 is the same place as -1 and 2, the last one.
    /// </summary>
    [Theory]
    [InlineData(-1, 30)]
    [InlineData(3, 10)]
    [InlineData(-4, 30)]
    public void RepIdx_AnyIndex_Wraps(int idx, int expected)
    {
        Assert.Equal(expected, new List<int> { 10, 20, 30 }.RepIdx(idx));
        Assert.Equal(expected, new[] { 10, 20, 30 }.RepIdx(idx));
    }

    [Fact]
    public void RepIdx_Empty_GivesDefault() => Assert.Null(new List<string>().RepIdx(2));

    [Fact]
    public void TypeCast_WrongType_Throws()
    {
        var objs = new List<object?> { "a", null, "b" };
        Assert.Equal(new[] { "a", null, "b" }, objs.TypeCast<string>());
        // A boxed int is not a string, so the cast throws, whereas the null above passes as a null
        // string.
        Assert.Throws<InvalidCastException>(() => new List<object> { 1 }.TypeCast<string>());
        Assert.Equal(new[] { "1", "2" }, new[] { 1, 2 }.TypeCast(i => i.ToString()));
    }

    [Fact]
    public void Add_ArrayAndList_Appends()
    {
        // An array cannot grow, so Add returns a new one and leaves the source as it was; the list
        // version below appends in place and returns the same list.
        int[] a = { 1 };
        var b = a.Add(new List<int> { 2, 3 });
        Assert.Equal(new[] { 1 }, a);
        Assert.Equal(new[] { 1, 2, 3 }, b);
        var l = new List<int> { 1 };
        Assert.Same(l, l.Add(new[] { 4 }));
        Assert.Equal(new[] { 1, 4 }, l);
    }

    [Fact]
    public void Print_List_WritesOneLogLine()
    {
        var lines = new List<string>();
        void Listener(LogLevel level, string text) => lines.Add(text);
        // The event is static, so the listener is removed in the finally block; otherwise it would
        // go on collecting lines from later tests.
        Log.Message += Listener;
        try { new List<int> { 1, 2 }.Print(" | "); }
        finally { Log.Message -= Listener; }
        Assert.Contains("1 | 2", lines);
    }

    [Fact]
    public void IsDefault_ValuesAndReferences_TestZero()
    {
        Assert.True(Vector3.Zero.IsDefault());
        // The test is for exact zero with no tolerance, so even 1e-9 counts as a value.
        Assert.False(new Vector2(0, 1e-9f).IsDefault());
        Assert.True(new Color(0, 0, 0, 0).IsDefault());
        Assert.False(Col.black.IsDefault());
        Assert.True(((string?)null).IsDefault());
        Assert.True(((object?)null).Null());
        Assert.True("x".NotNull());
    }
}
