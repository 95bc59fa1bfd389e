/*
 * Checks the helpers that switch objects on or off relative to a starting object. The FamilyTree
 * has a root r with children 0, 1 and 2, and 0 has children 00, 01 and 02, so a name spells out
 * its index path. Each case acts from one object and then inspects the whole tree.
 */
using DashDerby.Engine;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Game.Tests.Families;

public class ActivationTests
{
    /// <summary>
    /// Parent levels count from 0 for the direct parent: from 00, level 1 is r, and its child 1 is
    /// object 1. Child paths may be text such as "0/1" or an index array.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string, bool> Switches => new()
    {
        { "01", a => a.SiblingHide(2), "02", false },
        { "01", a => a.SiblingActive(false, 0), "00", false },
        { "02", a => a.ParentHide(0), "0", false },
        { "02", a => a.ParentActive(false, 1), "r", false },
        { "r", a => a.ChildHide("0/1"), "01", false },
        { "r", a => a.ChildHide(new[] { 2 }), "2", false },
        { "00", a => a.ParentChildHide(1, "1"), "1", false },
        { "00", a => a.ParentChildActive(false, 0, new[] { 2 }), "02", false },
        { "1", a => a.Hide(), "1", false },
        { "1", a => a.Active(false), "1", false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Hide_RelativeTarget_SwitchesOnlyThatObject(string from, Action<SceneObject> act, string target, bool active)
    {
        var f = new FamilyTree();
        act(f[from]);
        // Checking the other objects too catches a helper that hits the right target but also a
        // relative.
        foreach (var name in new[] { "r", "0", "1", "2", "00", "01", "02" })
            Assert.Equal(name == target ? active : true, f[name].ActiveSelf);
    }

    [Fact]
    public void Show_HiddenRelatives_SwitchesThemBackOn()
    {
        var f = new FamilyTree();
        foreach (var name in new[] { "0", "1", "02" }) f[name].SetActive(false);
        f["01"].SiblingShow(2);
        f["01"].ParentShow(0);
        f["0"].ParentChildShow(0, new[] { 1 });
        Assert.True(f["02"].ActiveSelf && f["0"].ActiveSelf && f["1"].ActiveSelf);
    }

    /// <summary>
    /// 01 is inactive in the hierarchy because its parent is hidden, yet Enabled looks at its own
    /// flag. Null and destroyed objects give false instead of throwing.
    /// </summary>
    [Fact]
    public void Enabled_OwnFlagOnly_IgnoresParentsAndRejectsDestroyed()
    {
        var f = new FamilyTree();
        f["0"].Hide();
        Assert.False(f["01"].ActiveInHierarchy);
        Assert.True(f["01"].Enabled());
        Assert.False(f["0"].Enabled());
        Assert.False(((SceneObject?)null).Enabled());
        SceneObject.Destroy(f["1"]);
        var one = f["1"];
        f.Host.RunFrame();
        Assert.False(one.Enabled());
    }
}
