/*
 * Checks the helpers of A: text formatting, shuffling, list, enum and field access, and searches
 * by distance. Apart from the scene-object test, which starts a host, the tests work on plain
 * values. The distance searches share their rules for failure: an index search answers −1 and
 * DisSort answers null when there is nothing to pick.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Tools;

public class AUtilityTests
{
    /// <summary>
    /// Entries are read as key and value pairs, and each key found is replaced everywhere. Only a
    /// single pair whose key is missing appends its value, so "Level" with "#" and "5" gives
    /// "Level5", while two unmatched pairs leave the text alone. A last key without a value is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("Level", new[] { "#", "5" }, "Level5")]
    [InlineData("Level #", new[] { "#", "5" }, "Level 5")]
    [InlineData("# of #", new[] { "#", "5" }, "5 of 5")]
    [InlineData("Level", new[] { "#" }, "Level")]
    [InlineData("Level", new string[0], "Level")]
    [InlineData("Level", new[] { "#", "5", "x" }, "Level")] // three entries: replacement only
    [InlineData("(name) is (place)", new[] { "(name)", "Ann", "(place)", "2nd", "(x)" }, "Ann is 2nd")]
    [InlineData("none", new[] { "a", "1", "b", "2" }, "none")]
    [InlineData("Level", new[] { "", "5" }, "Level5")] // an empty key is never "found"
    public void Format_KeyValuePairs_ReplaceOrAppend(string format, string[] keyDatas, string expected) =>
        Assert.Equal(expected, A.Format(format, keyDatas));

    /// <summary>
    /// Fractions of a second are cut off, not rounded, and minutes wrap at the hour: 3700 s is 61
    /// min 40 s and shows as 01:40. Negative and NaN times show zero.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3700f, "01:40")]
    [InlineData(-5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void TimeStr_Seconds_GiveMinutesAndSeconds(float time, string expected) => Assert.Equal(expected, A.TimeStr(time));

    [Fact]
    public void Shuffle_Seeded_KeepsElementsAndRepeats()
    {
        RandomSource.Seed(8);
        var a = Enumerable.Range(0, 20).ToList();
        A.Shuffle(a);
        RandomSource.Seed(8);
        var b = Enumerable.Range(0, 20).ToList();
        A.Shuffle(b);
        Assert.Equal(a, b);
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
        // Guards against a shuffle that does nothing, which would pass the two checks above.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
    }

    [Fact]
    public void Add2List_Itself_DoublesOnce()
    {
        var a = new List<int> { 1, 2 };
        // Source and target are the same list, so adding while enumerating it would throw; the
        // method must settle what to add beforehand.
        Assert.Same(a, A.Add2List(a, a));
        Assert.Equal(new[] { 1, 2, 1, 2 }, a);
    }

    /// <summary>
    /// Declared out of numeric order and with gaps, so sorting by value can be told from
    /// declaration order or a plain count.
    /// </summary>
    enum Unordered { C = 5, A = 0, B = 2 }

    [Fact]
    public void EnumArr_Values_AscendingWithNames()
    {
        Assert.Equal(new[] { Unordered.A, Unordered.B, Unordered.C }, A.EnumArr<Unordered>());
        Assert.Equal(new[] { "A", "B", "C" }, A.EnumStrArr<Unordered>());
    }

    class WithFields
    {
        int hidden = 3;
        public static int shared = 4;
        public int Hidden => hidden;
    }

    [Fact]
    public void Field_PrivateAndStatic_AreFound()
    {
        var o = new WithFields();
        Assert.Equal(3, A.Field(o, "hidden")!.GetValue(o));
        // A static field needs no instance, hence the null, though the lookup still goes through
        // the object. An unknown name gives null instead of throwing.
        Assert.Equal(4, A.Field(o, "shared")!.GetValue(null));
        Assert.Null(A.Field(o, "missing"));
    }

    /// <summary>
    /// Values are boxed so that the list's element type says nothing and the method has to look at
    /// the values. In the Vector3 case the distances to z = 3 are 6 and 5, so index 1 wins although
    /// its point lies behind the origin.
    /// </summary>
    public static TheoryData<object[], object, int> NearCases => new()
    {
        { new object[] { 5, 1, 9 }, 2, 1 },
        { new object[] { 5f, 1f, 1f }, 0.9f, 1 }, // a tie goes to the lower index
        { new object[] { new Vector2Int(3, 4), new Vector2Int(0, 1) }, new Vector2Int(0, 0), 1 },
        { new object[] { new Vector3(0, 0, 9), new Vector3(0, 0, -2) }, new Vector3(0, 0, 3), 1 },
        { new object[] { new Vector3Int(1, 1, 1), new Vector3Int(5, 5, 5) }, new Vector3Int(4, 4, 4), 1 },
        { new object[] { "a", "b" }, "b", -1 }, // no distance for text
    };

    [Theory]
    [MemberData(nameof(NearCases))]
    public void GetNearIdx_Values_FindNearestByRuntimeType(object[] items, object target, int expected) =>
        Assert.Equal(expected, A.GetNearIdx(items.ToList(), target));

    [Fact]
    public void DistanceSearch_EmptyOrNaN_GivesNothing()
    {
        Assert.Equal(-1, A.GetNearIdx(new List<float>(), 1f));
        // A comparison with NaN is false, so no entry ever counts as nearest.
        Assert.Equal(-1, A.GetNearIdx(new List<float> { float.NaN, float.NaN }, 1f));
        // Callers must expect null here, not an empty list.
        Assert.Null(A.DisSort(new List<int>(), 1));
        Assert.Equal(-1, A.GetPosNearIdx(new List<Vector2>(), Vector3.Zero));
    }

    /// <summary>
    /// The distances from 5 are 5, 14, 2 and 1 in list order.
    /// </summary>
    [Fact]
    public void DisSort_Ints_AscendingDistance() =>
        Assert.Equal(new[] { 4, 7, 0, -9 }, A.DisSort(new List<int> { 0, -9, 7, 4 }, 5));

    class Marker : Behaviour { }

    [Fact]
    public void DistanceSearch_SceneObjectsAndBehaviours_UseWorldPositions()
    {
        GameHost.Start(new HostOptions());
        var objs = new List<SceneObject>();
        var marks = new List<Marker>();
        foreach (float x in new[] { 10f, -3f, 4f })
        {
            var o = new SceneObject("o");
            o.Transform.Position = new Vector3(x, 0, 0);
            objs.Add(o);
            marks.Add(o.AddComponent<Marker>());
        }
        // From x = 5 the objects are 5, 8 and 1 away. From −2, used for the behaviours, they are
        // 12, 1 and 6 away.
        Assert.Equal(2, A.GetPosNearIdx(objs, new Vector3(5, 0, 0)));
        Assert.Equal(1, A.GetPosNearIdx(marks, new Vector3(-2, 0, 0)));
        // The target is itself in the list and comes first at distance 0, followed by 10 and −3 at
        // distances 6 and 7.
        Assert.Equal(new[] { objs[2], objs[0], objs[1] }, A.DisSort(objs, objs[2]));
        Assert.Equal(2, A.GetNearIdx(objs.Select(o => o.Transform).ToList(), objs[2].Transform));
    }
}
