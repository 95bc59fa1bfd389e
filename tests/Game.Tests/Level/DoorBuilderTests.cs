/*
 * Checks LevelSpawner.SingleDoor, which copies the door template to a distance along the track and
 * gives its gates amounts, tags and an index. Scene builds a template with two gates and one
 * possible amount per sign, so a test can name the exact values while side and layout vary. Up to
 * 1000 the pairs are double with alternating sides; beyond that a single gate may appear instead.
 */
using DashDerby.Engine;
using DashDerby.Game;
using DashDerby.Game.Tests.Bots;
using Xunit;

namespace DashDerby.Game.Tests.Level;

public class DoorBuilderTests
{
    static (RaceFixture f, LevelSpawner ls) Scene()
    {
        var f = new RaceFixture();
        var ls = new SceneObject("LevelSpawner").AddComponent<LevelSpawner>();
        var pair = SceneObject.CreateTemplate("Door");
        for (int i = 0; i < 2; i++)
        {
            var gate = new SceneObject(i == 0 ? "A" : "B", pair.Transform);
            gate.AddComponent<InsideDoor>();
            var labelRoot = new SceneObject("Label", gate.Transform);
            new SceneObject("Text", labelRoot.Transform).AddComponent<WorldText>();
        }
        ls.doorPf = pair.AddComponent<Doors>();
        // One entry in each list makes a drawn amount certain: +5 or −3.
        ls.plusTypes = [5f];
        ls.minusTypes = [3f];
        ls.yDoorPos = 1.5f;
        return (f, ls);
    }

    static InsideDoor Gate(Doors d, int i) => d.Transform.GetChild(i).SceneObject.GetComponent<InsideDoor>()!;

    [Fact]
    public void SingleDoor_UpTo1000_AlwaysDoubleWithNegativeSideAlternating()
    {
        var (f, ls) = Scene();
        var negativeLeft = new List<bool>();
        // Distances run from 0 to 1000, so the last pair checks that 1000 itself belongs to the
        // near stretch.
        for (int i = 0; i < 6; i++)
        {
            var pair = ls.SingleDoor(200f * i, i)!;
            Assert.Equal(DoorType.doubleDoor, pair.type);
            var (a, b) = (Gate(pair, 0), Gate(pair, 1));
            Assert.Equal(5f, Math.Max(a.amount, b.amount));
            Assert.Equal(-3f, Math.Min(a.amount, b.amount));
            // The tag follows the sign: a positive gate is blue, a negative one red.
            Assert.Equal(a.amount > 0 ? ("BlueDoor", "RedDoor") : ("RedDoor", "BlueDoor"), (a.Tag, b.Tag));
            Assert.Equal((200f * i, 1.5f, i), (a.Transform.Position.Z, a.Transform.Position.Y, a.idx));
            negativeLeft.Add(a.amount < 0);
        }
        Assert.Equal(6, f.Lines.Count(l => l == "<1000"));
        // Which side begins is left open; only the change from pair to pair is checked.
        for (int i = 1; i < negativeLeft.Count; i++) Assert.NotEqual(negativeLeft[i - 1], negativeLeft[i]);
    }

    [Fact]
    public void SingleDoor_Beyond1000_IsDoubleOrOneGateOfEitherSign()
    {
        var (f, ls) = Scene();
        var singleAmounts = new HashSet<float>();
        // Many draws are needed because the set check below fails unless single gates of both
        // signs have turned up.
        for (int i = 0; i < 80; i++)
        {
            var pair = ls.SingleDoor(1001f + i, i)!;
            Assert.Contains(pair.type, new[] { DoorType.singleDoorA, DoorType.doubleDoor });
            if (pair.type != DoorType.singleDoorA) continue;
            Assert.False(pair.Transform.GetChild(1).SceneObject.ActiveSelf);
            singleAmounts.Add(Gate(pair, 0).amount);
        }
        Assert.Equal(new HashSet<float> { 5f, -3f }, singleAmounts);
        Assert.DoesNotContain("<1000", f.Lines);
    }

    [Fact]
    public void SingleDoor_PairsFirstFrame_KeepsTheBuiltGates()
    {
        var (f, ls) = Scene();
        var pair = ls.SingleDoor(10f, 0)!;
        // Noted before the first frame, because Doors sets up its gates then and must not
        // overwrite what the builder chose.
        var amounts = (Gate(pair, 0).amount, Gate(pair, 1).amount);
        var tags = (Gate(pair, 0).Tag, Gate(pair, 1).Tag);

        f.Host.RunFrame();

        Assert.Equal(amounts, (Gate(pair, 0).amount, Gate(pair, 1).amount));
        Assert.Equal(tags, (Gate(pair, 0).Tag, Gate(pair, 1).Tag));
    }
}
