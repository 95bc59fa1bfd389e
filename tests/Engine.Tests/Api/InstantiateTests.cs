/*
 * Checks what SceneObject.Instantiate copies, remaps, shares or resets. BuildRunner makes a small
 * hierarchy whose Rig component holds one field for each case: inner and outer references, lists,
 * arrays, a serializable record, an asset, a non-serialized value and a delegate. Tests copy it,
 * then compare the copy with the original, often after running frames so that the lifecycle calls
 * can happen. Further tests cover templates, which stay asleep while their copies wake, and
 * templates whose content is built on demand. Probe.Fresh comes first in each test, since it
 * supplies the host.
 */
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Api;

/// <summary>
/// Marked Serializable so that Instantiate copies it by value; the copy gets its own Stats and its
/// own Levels list.
/// </summary>
[Serializable]
public sealed class RunnerStats
{
    public int Speed;
    public List<int> Levels = new();
}

public sealed class Rig : Behaviour
{
    public SceneObject? Body;
    public Probe? BodyProbe;
    public List<SceneObject> Parts = new();
    public SceneObject[] PartArray = [];
    public SceneObject? Outside;
    public RunnerStats Stats = new();
    public Mesh? Mesh;
    public string Label = "";
    /// <summary>
    /// The three values in play tell the cases apart: 7 comes from construction, 99 is what
    /// BuildRunner sets, and a copy must show 7.
    /// </summary>
    [NonSerialized] public int RuntimeCounter = 7;
    public Action Callback = DefaultCallback;
    /// <summary>
    /// Awake overwrites this, so -1 means Awake never ran, and 12 in a copy means the fields were
    /// filled in before Awake.
    /// </summary>
    public int SpeedSeenInAwake = -1;
    public bool WasAwake;

    public static void DefaultCallback() { }

    protected internal override void Awake()
    {
        WasAwake = true;
        SpeedSeenInAwake = Stats.Speed;
    }
}

public class InstantiateTests
{
    /// <summary>
    /// Static, so the original and its copy can be compared by reference: a mesh is shared and not
    /// cloned.
    /// </summary>
    static readonly Mesh SharedMesh = new() { Name = "Cube" };

    /// <summary>"Runner" with a child "Body" (a probe) and a grandchild "Head"; its rig points inside and outside.</summary>
    internal static Rig BuildRunner(bool asTemplate, SceneObject outside)
    {
        var root = asTemplate ? SceneObject.CreateTemplate("Runner") : new SceneObject("Runner");
        var body = new SceneObject("Body", root.Transform);
        var probe = body.AddComponent<Probe>();
        probe.Id = "Body";
        var head = new SceneObject("Head", body.Transform);
        var rig = root.AddComponent<Rig>();
        rig.Body = body;
        rig.BodyProbe = probe;
        rig.Parts.Add(body);
        rig.Parts.Add(head);
        // Both collections mix inner objects with an outer one, so remapping has to be decided for
        // each element and not for the collection as a whole.
        rig.Parts.Add(outside);
        rig.PartArray = [head, outside];
        rig.Outside = outside;
        rig.Stats.Speed = 12;
        rig.Stats.Levels.Add(3);
        rig.Mesh = SharedMesh;
        rig.Label = "fast";
        rig.RuntimeCounter = 99;
        // The lambda closes over this rig, so calling it writes this rig's Label, whoever holds
        // the delegate.
        rig.Callback = () => rig.Label = "called";
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Instantiate_Hierarchy_RemapsInnerReferencesAndSharesOuterOnes(bool fromTemplate)
    {
        var host = Probe.Fresh();
        var outside = new SceneObject("Track");
        var original = BuildRunner(fromTemplate, outside);

        // Passing a component copies the whole object it sits on and returns the matching
        // component of the copy.
        var copy = SceneObject.Instantiate(original);
        var copyRoot = copy.SceneObject;
        var copyBody = copyRoot.Transform.Find("Body")!.SceneObject;
        var copyHead = copyRoot.Transform.Find("Body/Head")!.SceneObject;

        Assert.Equal("Runner(Clone)", copyRoot.Name);
        Assert.Equal("Body", copyBody.Name);
        Assert.NotSame(original.Body, copyBody);
        Assert.Same(copyBody, copy.Body);
        Assert.Same(copyBody.GetComponent<Probe>(), copy.BodyProbe);
        Assert.NotSame(original.Parts, copy.Parts);
        // Order is kept: the two inner entries now point into the copy, while the outer one is
        // still the same Track object.
        Assert.Equal(new[] { copyBody, copyHead, outside }, copy.Parts);
        Assert.Equal(new[] { copyHead, outside }, copy.PartArray);
        Assert.Same(outside, copy.Outside);
        Assert.Same(SharedMesh, copy.Mesh);
        Assert.Equal("fast", copy.Label);
        Assert.Equal(3, copy.Stats.Levels.Single());
        host.RunFrame();
        Assert.True(copy.WasAwake);
    }

    [Fact]
    public void Instantiate_SerializableRecord_IsCopiedByValue()
    {
        Probe.Fresh();
        var original = BuildRunner(asTemplate: true, new SceneObject("Track"));

        var copy = SceneObject.Instantiate(original);
        // Changing the copy's number and its list separately shows that neither is shared; a
        // shallow copy would leave a 4 in the original's Levels.
        copy.Stats.Speed = 40;
        copy.Stats.Levels.Add(4);

        Assert.NotSame(original.Stats, copy.Stats);
        Assert.Equal(12, original.Stats.Speed);
        Assert.Equal(new[] { 3 }, original.Stats.Levels);
    }

    [Fact]
    public void Instantiate_NonSerializedField_KeepsTheConstructionDefault()
    {
        Probe.Fresh();
        var original = BuildRunner(asTemplate: true, new SceneObject("Track"));

        var copy = SceneObject.Instantiate(original);

        Assert.Equal(7, copy.RuntimeCounter);
        Assert.Equal(99, original.RuntimeCounter);
    }

    [Fact]
    public void Instantiate_Template_TemplateNeverWakesWhileTheCopyDoesWithItsValues()
    {
        var host = Probe.Fresh();
        var template = BuildRunner(asTemplate: true, new SceneObject("Track"));

        var copy = SceneObject.Instantiate(template);
        host.RunFrames(3);

        Assert.False(template.SceneObject.ActiveInHierarchy);
        Assert.True(template.SceneObject.IsTemplate);
        Assert.False(template.WasAwake);
        Assert.Equal(-1, template.SpeedSeenInAwake);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.False(copy.SceneObject.IsTemplate);
        Assert.Equal(12, copy.SpeedSeenInAwake);
        // Template and copy both hold a probe with the Id "Body", so either would log under the
        // same name. Three updates in three frames, and not six, show that only the copy's probe
        // ran.
        Assert.Equal(new[] { "Body.Awake", "Body.OnEnable", "Body.Start" }, Probe.Events.Take(3));
        Assert.Equal(3, Probe.Events.Count(e => e == "Body.Update"));
        // Name look-up passes over templates, so only the copy can be found, under its "(Clone)"
        // name.
        Assert.Null(SceneObject.Find("Runner"));
        Assert.Same(copy.SceneObject, SceneObject.Find("Runner(Clone)"));
    }

    [Fact]
    public void Instantiate_InactivePartAndPose_CarryOver()
    {
        var host = Probe.Fresh();
        var template = SceneObject.CreateTemplate("Gate");
        template.Tag = "Gate";
        template.Layer = 5;
        var panel = Probe.On("Panel", template.Transform);
        // The panel is switched off inside the template, so its copy must start switched off as
        // well.
        panel.SceneObject.SetActive(false);
        panel.Transform.LocalPosition = new(1, 2, 3);

        var copy = SceneObject.Instantiate(template, new System.Numerics.Vector3(10, 0, 0), System.Numerics.Quaternion.Identity);
        host.RunFrames(2);

        var copyPanel = copy.Transform.Find("Panel")!;
        Assert.Equal("Gate", copy.Tag);
        Assert.Equal(5, copy.Layer);
        Assert.False(copyPanel.SceneObject.ActiveSelf);
        // The given position places the root at (10, 0, 0) with no rotation, and the panel keeps
        // its local (1, 2, 3), which makes (11, 2, 3).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copyPanel.Position);
        // An inactive object's components do not wake, so the copied probe logs nothing in the two
        // frames.
        Assert.Empty(Probe.Events);
    }

    // A level template is filled on its first copy: every copy, the first too, gets the whole
    // hierarchy, and the fill runs once.
    [Fact]
    public void Instantiate_TemplateFilledOnFirstCopy_FillsOnceAndEveryCopyIsWhole()
    {
        var host = Probe.Fresh();
        int fills = 0;
        var template = SceneObject.CreateTemplate("Level", root =>
        {
            fills++;
            var road = new SceneObject("Road", root.Transform);
            new SceneObject("Gate", road.Transform);
        });
        // Creating the template must not run the callback; until the first copy there is only an
        // empty root.
        Assert.True(template.IsUnfilledTemplate);
        Assert.Equal(0, template.Transform.ChildCount);

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        // Filling by hand after the copies must do nothing, or the count would reach 2 and the
        // template would gain a second Road.
        template.FillTemplate();
        host.RunFrames(1);

        Assert.Equal(1, fills);
        Assert.False(template.IsUnfilledTemplate);
        foreach (var copy in new[] { first, second })
        {
            Assert.False(copy.IsTemplate);
            // Child 0 of the root is Road, and its child 0 is Gate, so this fails if either level
            // is missing from a copy.
            Assert.Equal("Gate", copy.Transform.GetChild(0).GetChild(0).SceneObject.Name);
        }
    }
}
