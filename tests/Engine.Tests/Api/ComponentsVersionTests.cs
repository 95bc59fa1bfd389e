/*
 * Tests the static SceneObject.ComponentsVersion counter against one panel object. Each test takes
 * a panel that has already lived through a frame, notes the counter, acts, runs another frame and
 * compares. The counter is shared by all scene objects, so only the difference from the noted
 * value means anything.
 */
using DashDerby.Engine.Tests.Behaviours;
using DashDerby.Engine.UI;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

// The UI painter keeps each object's looked-up components until this version moves: every way
// an object gains or loses a component must move it, and looking components up must not.
public class ComponentsVersionTests
{
    /// <summary>
    /// Each entry pairs a label for the failure message with an action on the panel; the second
    /// needs the Image that PanelAfterAFrame adds.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Changes => new()
    {
        { "add", o => o.AddComponent<Outline>() },
        { "destroy a component", o => SceneObject.Destroy(o.GetComponent<Image>()) },
        { "destroy the object", o => SceneObject.Destroy(o) },
        { "copy the object", o => SceneObject.Instantiate(o) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Change_ByTheEndOfTheFrame_MovesTheVersion(string change, Action<SceneObject> act)
    {
        var (host, obj) = PanelAfterAFrame();
        int before = SceneObject.ComponentsVersion;

        act(obj);
        // The change only has to show by the end of the frame, so the counter is read after it and
        // not straight after the action.
        host.RunFrame();

        Assert.True(SceneObject.ComponentsVersion > before, $"{change} left the version at {before}");
    }

    [Fact]
    public void LookUps_AndFrames_LeaveTheVersion()
    {
        var (host, obj) = PanelAfterAFrame();
        int before = SceneObject.ComponentsVersion;

        _ = obj.GetComponent<Image>();
        // The panel is built without a Canvas or a parent, so a search that finds nothing is
        // covered too.
        _ = obj.GetComponentInParent<Canvas>();
        host.RunFrame();

        Assert.Equal(before, SceneObject.ComponentsVersion);
    }

    static (Hosting.GameHost Host, SceneObject Panel) PanelAfterAFrame()
    {
        var host = Probe.Fresh();
        var obj = new SceneObject("Panel");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        // Building the panel moves the counter as well; this frame lets that settle before a test
        // notes its value.
        host.RunFrame();
        return (host, obj);
    }
}
