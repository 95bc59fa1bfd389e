/*
 * Checks how a Doors pair turns its layout and two counts into signed, coloured and labelled gates
 * on the first frame, and how a moving pair and the swinging GateWall behave over time. Pair
 * builds the scene with children 0 and 1 as the gates, an order the lookups by index rely on.
 * Tests set the fields first and then run a frame, where the setup reads them; the moving tests go
 * on to count frames against the length of a leg or swing.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class DoorsTests
{
    // A pair with two gates, each with a coloured panel (child 0) and a label.
    static Doors Pair(DoorType type, bool isRedLeft, float countA, float countB)
    {
        var pair = new SceneObject("Doors");
        var doors = pair.AddComponent<Doors>();
        doors.type = type;
        doors.isRedLeft = isRedLeft;
        doors.countA = countA;
        doors.countB = countB;
        for (int i = 0; i < 2; i++)
        {
            var gate = new SceneObject(i == 0 ? "A" : "B", pair.Transform);
            var panel = new SceneObject("Panel", gate.Transform).AddComponent<MeshRenderer>();
            // A material for each panel keeps the two colours apart; the shared case has its own
            // test.
            panel.SharedMaterial = new Material();
            var door = gate.AddComponent<InsideDoor>();
            door.text = new SceneObject("Label", gate.Transform).AddComponent<WorldText>();
        }
        return doors;
    }

    static InsideDoor Gate(Doors d, int i) => d.Transform.GetChild(i).SceneObject.GetComponent<InsideDoor>()!;

    /// <summary>
    /// The layout decides the signs: bothRed and bothBlue override isRedLeft, while the double and
    /// single layouts make A negative when it is true and B negative when it is false. So
    /// doubleDoor with true, 5 and 3 gives −5 and +3. Zero gets no sign in its label.
    /// </summary>
    [Theory]
    // layout, red left, A, B → amount A, amount B, A shown, B shown, label A, label B
    [InlineData(DoorType.bothRed, false, 5f, 3f, -5f, -3f, true, true, "-5", "-3")]
    [InlineData(DoorType.doubleDoor, false, 5f, 3f, 5f, -3f, true, true, "+5", "-3")]
    [InlineData(DoorType.doubleDoor, true, 5f, 3f, -5f, 3f, true, true, "-5", "+3")]
    [InlineData(DoorType.bothBlue, true, 5f, 2.5f, 5f, 2.5f, true, true, "+5", "+2.5")]
    [InlineData(DoorType.singleDoorA, true, 5f, 3f, -5f, 3f, true, false, "-5", "+3")]
    [InlineData(DoorType.singleDoorB, false, 5f, 3f, 5f, -3f, false, true, "+5", "-3")]
    [InlineData(DoorType.doubleDoor, false, 0f, 3f, 0f, -3f, true, true, "0", "-3")]
    public void Awake_Layout_SetsSignsVisibilityLabelsAndTags(DoorType type, bool isRedLeft, float countA, float countB,
        float amountA, float amountB, bool shownA, bool shownB, string labelA, string labelB)
    {
        var f = new RaceFixture();
        var doors = Pair(type, isRedLeft, countA, countB);
        f.Host.RunFrame();

        var (a, b) = (Gate(doors, 0), Gate(doors, 1));
        Assert.Equal((amountA, amountB), (a.amount, b.amount));
        // The signed amounts are also written back into the pair's counts, which went in without a
        // sign.
        Assert.Equal((amountA, amountB), (doors.countA, doors.countB));
        Assert.Equal((shownA, shownB), (a.SceneObject.ActiveSelf, b.SceneObject.ActiveSelf));
        // Both tags are BlueDoor whatever the sign, so here the sign has to be read from the
        // amount.
        Assert.Equal(("BlueDoor", "BlueDoor"), (a.Tag, b.Tag));
        if (shownA) AssertLook(a, labelA);
        if (shownB) AssertLook(b, labelB);
    }

    static void AssertLook(InsideDoor gate, string label)
    {
        Assert.Equal(label, gate.text!.Text);
        var colour = gate.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        // An amount of 0 is not above zero, so it takes the minus colour.
        Assert.Equal(gate.amount > 0 ? InsideDoor.PlusColor : InsideDoor.MinusColor, colour);
    }

    [Fact]
    public void Start_TwoGatesSharingOneMaterial_EachGetsItsOwnColour()
    {
        var f = new RaceFixture();
        var doors = Pair(DoorType.doubleDoor, false, 5f, 3f);
        var shared = new Material();
        for (int i = 0; i < 2; i++) doors.Transform.GetChild(i).GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial = shared;
        f.Host.RunFrame();

        // The shared material stays white, so each gate must have been given one of its own to
        // colour.
        Assert.Equal(Color.White, shared.Color);
        AssertLook(Gate(doors, 0), "+5");
        AssertLook(Gate(doors, 1), "-3");
    }

    [Fact]
    public void Update_MovedPairAtSpeed2_SlidesGateAOneLegEvery5Seconds()
    {
        var f = new RaceFixture();
        var doors = Pair(DoorType.moved, false, 5f, 3f);
        // The end points come after the gates in the child order, so children 0 and 1 are still
        // the gates.
        var a = new SceneObject("a", doors.Transform);
        a.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        var b = new SceneObject("b", doors.Transform);
        b.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        doors.a = a.Transform;
        doors.b = b.Transform;
        doors.speed = 2f;
        f.Host.RunFrame();
        Assert.Same(doors.Transform.GetChild(0), doors.gate);
        Assert.False(Gate(doors, 1).SceneObject.ActiveSelf);
        // Set after the first frame, so that the count starts at the beginning of a leg whatever
        // that frame did.
        doors.process = 0f;
        doors.goaheadA = true;

        // A leg is 300 frames, so 150 bring the gate halfway between −3 and 3.
        f.Host.RunFrames(150);
        Assert.Equal(0f, doors.gate!.LocalPosition.X, 1);
        // Frame 299 is just before the turn and frame 302 just after it, which leaves room for
        // rounding in the summed time.
        f.Host.RunFrames(149);
        Assert.True(doors.goaheadA);
        f.Host.RunFrames(3);
        Assert.False(doors.goaheadA);
        f.Host.RunFrames(300);
        Assert.True(doors.goaheadA);
    }

    [Fact]
    public void Update_GateWall_SwingsOncePerSecondTowardMinus3Minus3Plus3Minus3()
    {
        var f = new RaceFixture();
        var wall = new SceneObject("Wall").AddComponent<GateWall>();
        wall.Shoulder = new SceneObject("Shoulder", wall.Transform);
        // Starts with the initial target, so targets[i] is what the swing recorded in reached[i]
        // was aiming for.
        var targets = new List<float> { wall.xDis };
        var reached = new List<float>();
        int swings = 0;
        // 250 frames hold four whole swings of a second each, which add four targets to the first.
        for (int frame = 0; frame < 250; frame++)
        {
            f.Host.RunFrame();
            if (wall.c == swings) continue;
            swings = wall.c;
            targets.Add(wall.xDis);
            reached.Add(wall.Shoulder.Transform.LocalPosition.X);
        }
        Assert.Equal([-3f, -3f, 3f, -3f, 3f], targets);
        // Each swing eases most of the way to its target within its second.
        Assert.InRange(reached[0], -3f, -2.5f);
        Assert.InRange(reached[2], 2.5f, 3f);
    }
}
