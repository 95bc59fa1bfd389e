/*
 * Checks how the extension methods move through a hierarchy by child path, parent level and
 * sibling index, and how they look up components from there. Each test builds its own FamilyTree,
 * whose object names spell out their position, so comparing a name proves where a call ended.
 * Reordering or renaming that tree would change the expected values here.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class NavigationTests
{
    /// <summary>
    /// Slash, space, comma and brackets all separate indices, so "[0][2]" reads as 0 then 2. A path
    /// with no index in it stays on the receiver.
    /// </summary>
    [Theory]
    [InlineData("1", new[] { 1 }, "1")]
    [InlineData("0/2", new[] { 0, 2 }, "02")]
    [InlineData("0 2", new[] { 0, 2 }, "02")]
    [InlineData("[0][2]", new[] { 0, 2 }, "02")]
    [InlineData(" 0, 1 ", new[] { 0, 1 }, "01")]
    [InlineData("", new int[0], "r")]
    [InlineData("/", new int[0], "r")]
    public void Child_StringAndIntPath_ReachSameObject(string text, int[] path, string expected)
    {
        var f = new FamilyTree();
        Assert.Equal(expected, f.Root.ChildGo(text).Name);
        Assert.Equal(expected, f.Root.ChildGo(path).Name);
        Assert.Same(f.Root.Child(text), f.Root.Child(path));
    }

    /// <summary>
    /// Level 0 is the immediate parent, so level 1 from "02" passes "0" and ends at "r".
    /// </summary>
    [Theory]
    [InlineData("02", 0, "0")]
    [InlineData("02", 1, "r")]
    [InlineData("1", 0, "r")]
    public void Parent_Level_ClimbsLevelPlusOne(string from, int level, string expected)
    {
        var f = new FamilyTree();
        Assert.Equal(expected, f[from].ParentGo(level).Name);
    }

    [Fact]
    public void Parent_PastTheRoot_ThrowsWithName()
    {
        var f = new FamilyTree();
        // Level 1 needs two steps up: the first reaches "r", the second finds no parent. The
        // message names the object where the climb stopped, not the receiver.
        var e = Assert.Throws<InvalidOperationException>(() => f["1"].Parent(1));
        Assert.Contains("'r'", e.Message);
    }

    [Theory]
    [InlineData("01", 0, "00")] // the first child of the parent
    [InlineData("00", 0, "00")] // which can be the receiver itself
    [InlineData("00", 2, "02")]
    [InlineData("2", 0, "0")]
    public void Sibling_Index_IsChildOfImmediateParent(string from, int sibling, string expected)
    {
        var f = new FamilyTree();
        Assert.Equal(expected, f[from].SiblingGo(sibling).Name);
    }

    /// <summary>
    /// The climb counts as in Parent, and the path then starts at the object reached: "00" with
    /// level 1 gets to "r", and "0/2" leads down to "02".
    /// </summary>
    [Theory]
    [InlineData("00", 0, "1", "01")]
    [InlineData("00", 1, "0/2", "02")]
    [InlineData("02", 1, "2", "2")]
    [InlineData("02", 1, "", "r")]
    public void ParentChild_ClimbThenPath_ReachesObject(string from, int parent, string childs, string expected)
    {
        var f = new FamilyTree();
        Assert.Equal(expected, f[from].ParentChildGo(parent, childs).Name);
        Assert.Equal(expected, f[from].ParentChildGo(parent, IntPath(childs)).Name);
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty array; without that, int.Parse would throw on
    /// the empty string.
    /// </summary>
    static int[] IntPath(string childs) =>
        childs.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    [Fact]
    public void GenericForms_GiveComponentOfReachedObjectOrNothing()
    {
        var f = new FamilyTree();
        var marker = f["01"].AddComponent<Marker>();
        Assert.Same(marker, f.Root.Child<Marker>("0/1"));
        Assert.Same(marker, f["00"].Sibling<Marker>(1));
        Assert.Same(marker, f["02"].ParentChild<Marker>(0, new[] { 1 }));
        Assert.Same(marker, f.Root.Find<Marker>("0/01"));
        Assert.Null(f.Root.Child<Marker>("1"));
        Assert.Null(f.Root.FindGo("nothing"));
    }

    [Fact]
    public void Childs_SkipChildrenWithoutT_InIndexOrder()
    {
        var f = new FamilyTree();
        // Added to "2" before "0", so the result below can only come from child order, not from
        // the order of adding.
        var m2 = f["2"].AddComponent<Marker>();
        var m0 = f["0"].AddComponent<Marker>();
        Assert.Equal(new[] { m0, m2 }, f.Root.Childs<Marker>());
        Assert.Equal(new[] { "0", "1", "2" }, f.Root.Childs().Select(t => t.SceneObject.Name));
        Assert.Equal(new[] { "00", "01", "02" }, f["0"].ChildGos().Select(go => go.Name));
    }

    [Fact]
    public void Gca_OwnAndDescendants_ListsEachComponentOnce()
    {
        var f = new FamilyTree();
        var own = f["0"].AddComponent<Marker>();
        var below = f["02"].AddComponent<Marker>();
        Assert.Equal(new[] { own, below }, f["0"].Gca<Marker>());
        Assert.Equal(new[] { own, below }, f.Root.Gca<Marker>()); // root has none: the descendant search
    }

    [Fact]
    public void ComponentQueries_SearchTheirDirections()
    {
        var f = new FamilyTree();
        var top = f.Root.AddComponent<Marker>();
        var low = f["01"].AddComponent<Marker>();
        Assert.Same(low, f["01"].Gcip<Marker>());
        // Upward searches list the nearest object first, downward ones start at the receiver. "0"
        // has no marker, so Gcip goes on to the root and Gcic to "01".
        Assert.Equal(new[] { low, top }, f["01"].Gcsip<Marker>());
        Assert.Same(top, f["0"].Gcip<Marker>());
        Assert.Same(low, f["0"].Gcic<Marker>());
        Assert.Equal(new[] { top, low }, f.Root.Gcsic<Marker>());
        Assert.True(f.Root.Contains<Marker>());
        Assert.False(f["1"].Contains<Marker>());
        Assert.Same(f["1"], f["1"].Gc<SceneObject>());
    }
}
