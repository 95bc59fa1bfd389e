/*
 * Checks what SceneObject.Instantiate does with the fields of a copied behaviour. References to
 * objects inside the copied hierarchy must point to their counterparts in the copy, while
 * references to objects outside it stay as they are. Each test builds a template with known field
 * values, copies it, then inspects both sides, because a container shared by mistake shows up as a
 * change in the template.
 */
using DashDerby.Engine.Tests.Api;
using DashDerby.Engine.Tests.Behaviours;
using Xunit;

namespace DashDerby.Engine.Tests.Regression;

public class CopierRegressionTests
{
    // The copier used to write null into delegate fields, wiping the handler the constructor had set.
    [Fact]
    public void Instantiate_DelegateField_KeepsTheConstructionDefault()
    {
        Probe.Fresh();
        var original = InstantiateTests.BuildRunner(asTemplate: true, new SceneObject("Track"));

        var copy = SceneObject.Instantiate(original);

        // The cast gives the method group a delegate type, and delegates compare by target and
        // method, so this passes for an equal delegate and not only for the same instance.
        Assert.Equal((Action)Rig.DefaultCallback, copy.Callback);
        copy.Callback();
        Assert.Equal("fast", original.Label);
    }

    public sealed class Tally : Behaviour
    {
        /// <summary>
        /// The comparer is part of what must be copied: writing "GATES" in the copy has to replace
        /// "gates", which it would not do under the default case-sensitive comparer.
        /// </summary>
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<SceneObject, float> LastSeen = new();
        public HashSet<SceneObject> Touched = new();
    }

    // Dictionary and HashSet fields were shared between the template and every copy, so one
    // copy's runtime bookkeeping showed up in all the others and in the template.
    [Fact]
    public void Instantiate_DictionaryAndSetFields_AreCopiedByValueWithInnerKeysRemapped()
    {
        Probe.Fresh();
        var template = SceneObject.CreateTemplate("Bot");
        // Wheel is a child of the template and so gets a counterpart in each copy; Track below has
        // no parent there and must be kept by reference.
        var wheel = new SceneObject("Wheel", template.Transform);
        var outside = new SceneObject("Track");
        var tally = template.AddComponent<Tally>();
        tally.Counts["gates"] = 2;
        tally.LastSeen[wheel] = 1.5f;
        tally.LastSeen[outside] = 3f;
        tally.Touched.Add(wheel);

        // Passing a component copies its whole object and returns the matching component of the
        // copy, which is why the copied wheel can be found through its Transform.
        var copy = SceneObject.Instantiate(tally);
        var copyWheel = copy.Transform.Find("Wheel")!.SceneObject;
        copy.Counts["GATES"] = 5;
        copy.Touched.Add(outside);

        Assert.Equal(2, tally.Counts["gates"]);
        Assert.Equal(5, copy.Counts["gates"]);
        Assert.Equal(new[] { wheel }, tally.Touched);
        Assert.Equal(new[] { copyWheel, outside }, copy.Touched);
        Assert.Equal(1.5f, copy.LastSeen[copyWheel]);
        Assert.Equal(3f, copy.LastSeen[outside]);
        // The remapped key has to replace the old one, not be added beside it.
        Assert.False(copy.LastSeen.ContainsKey(wheel));
    }

    [Serializable]
    public struct GateSide
    {
        public SceneObject? Panel;
        public int Value;
    }

    public sealed class GatePair : Behaviour
    {
        public GateSide Left;
        /// <summary>
        /// An array of structs needs its elements remapped one by one, a separate case from the
        /// single struct in Left.
        /// </summary>
        public GateSide[] Sides = [];
    }

    // Structs were copied as plain values, so references inside them still pointed into the template.
    [Fact]
    public void Instantiate_StructFieldsWithReferences_RemapInnerOnes()
    {
        Probe.Fresh();
        var template = SceneObject.CreateTemplate("Gate");
        var panel = new SceneObject("Panel", template.Transform);
        var outside = new SceneObject("Track");
        var pair = template.AddComponent<GatePair>();
        pair.Left = new GateSide { Panel = panel, Value = 5 };
        // The values 5, -5 and 2 all differ, so swapped or repeated elements would be noticed.
        pair.Sides = [new GateSide { Panel = panel, Value = -5 }, new GateSide { Panel = outside, Value = 2 }];

        var copy = SceneObject.Instantiate(pair);
        var copyPanel = copy.Transform.Find("Panel")!.SceneObject;

        Assert.Same(copyPanel, copy.Left.Panel);
        Assert.Equal(5, copy.Left.Value);
        Assert.Same(copyPanel, copy.Sides[0].Panel);
        Assert.Equal(-5, copy.Sides[0].Value);
        Assert.Same(outside, copy.Sides[1].Panel);
        // Remapping must write to the copy only, leaving the template's struct pointing at its own
        // panel.
        Assert.Same(panel, pair.Left.Panel);
    }
}
