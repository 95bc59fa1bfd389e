/*
 * Makes gate pairs and fills in their amounts, labels, tags and materials. SingleDoor picks the
 * layout itself and sets its gates through PlaceGate, while CreateDoor takes the layout from its
 * caller. Both paths get a magnitude from Draw, hand the signed value to SetProperty and copy the
 * resulting amount into the pair's countA or countB. Both also set isBuilt, which makes
 * Doors.Awake leave the finished gates alone.
 */
using System.Globalization;
using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Gate pairs laid out from code. plusTypes and minusTypes hold magnitudes: a negative gate
// shows "-" and the magnitude and takes the negated value as its amount, so label and effect agree.
public partial class LevelSpawner
{
    public const float SingleDoorMixedFromZ = 1000f;

    public Doors? doorPf;
    public Material[] doorMats = [];
    public List<float> plusTypes = new();
    public List<float> minusTypes = new();
    public bool isRight;
    public float yDoorPos;
    public float moveDoorSpeed;

    public Doors? SingleDoor(float posZ, int idx)
    {
        if (doorPf is null) return null;
        var pair = SceneObject.Instantiate(doorPf, tf);
        DoorType type;
        // The upper bound is exclusive, so this draws 0 to 3 and singleDoorA comes up one time in
        // four; the other branch draws 1 or 2 and so always ends as a double pair.
        if (posZ > SingleDoorMixedFromZ) type = (DoorType)RandomSource.Range((int)DoorType.singleDoorA, (int)DoorType.bothBlue + 1);
        else
        {
            Log.Info("<1000");
            type = (DoorType)RandomSource.Range((int)DoorType.singleDoorB, (int)DoorType.doubleDoor + 1);
        }
        if (type != DoorType.singleDoorA) type = DoorType.doubleDoor;
        pair.type = type;
        // Has to be set before the pair's Awake runs, or Doors.Awake would negate amounts a second
        // time and tag both gates as blue.
        pair.isBuilt = true;

        var t = pair.Transform;
        if (type == DoorType.singleDoorA)
        {
            if (t.ChildCount > 1) t.GetChild(1).SceneObject.SetActive(false);
            PlaceGate(pair, 0, posZ, idx, RandomSource.Range(0, 2) == 1);
        }
        else
        {
            // Flipped for each double pair, so the positive gate changes sides from one such pair
            // to the next; true puts it on child 0.
            isRight = !isRight;
            PlaceGate(pair, 0, posZ, idx, isRight);
            PlaceGate(pair, 1, posZ, idx, !isRight);
        }
        return pair;
    }

    void PlaceGate(Doors pair, int child, float posZ, int idx, bool plus)
    {
        var t = pair.Transform;
        if (t.ChildCount <= child) return;
        var gate = t.GetChild(child);
        // x stays as the template has it; only height and distance along the track are set.
        gate.Position = new Vector3(gate.Position.X, yDoorPos, posZ);
        float value = Draw(plus ? plusTypes : minusTypes);
        var door = SetProperty(gate, plus ? value : -value, idx, plus ? "+" : "-");
        if (door is null) return;
        if (child == 0) pair.countA = door.amount;
        else pair.countB = door.amount;
    }

    public Doors CreateDoor(Doors door, Vector3 pos, DoorType doorType, int index)
    {
        var pair = SceneObject.Instantiate(door, pos, Quaternion.Identity, tf);
        pair.type = doorType;
        pair.isBuilt = true;
        if (doorType == DoorType.moved)
        {
            pair.speed = moveDoorSpeed;
            pair.gate = pair.Transform.ChildCount > 0 ? pair.Transform.GetChild(0) : null;
        }
        var t = pair.Transform;
        for (int child = 0; child < 2 && child < t.ChildCount; child++)
        {
            // In a mixed layout isRedLeft decides: while it is false, child 0 gives true != false
            // and is positive, and child 1 gives false != false and is negative.
            bool plus = doorType switch
            {
                DoorType.bothBlue => true,
                DoorType.bothRed => false,
                _ => (child == 0) != pair.isRedLeft,
            };
            float value = Draw(plus ? plusTypes : minusTypes);
            string prefix = doorType == DoorType.moved ? (plus ? "+" : "+-") : (plus ? "+" : "-");
            var gate = SetProperty(t.GetChild(child), plus ? value : -value, index, prefix);
            if (gate is null) continue;
            if (child == 0) pair.countA = gate.amount;
            else pair.countB = gate.amount;
        }
        // Hidden only after the loop, so the unseen gate has also been given an amount and its
        // count is set.
        if (doorType == DoorType.singleDoorA && t.ChildCount > 1) t.GetChild(1).SceneObject.SetActive(false);
        if (doorType == DoorType.singleDoorB && t.ChildCount > 0) t.GetChild(0).SceneObject.SetActive(false);
        return pair;
    }

    // One gate's label (child 0 of its child 0), material (its child 3), tag, index and amount.
    InsideDoor? SetProperty(Transform gate, float amount, int index, string prefix)
    {
        // Zero, which Draw gives for an empty list, counts as negative here: red tag and second
        // material.
        bool plus = amount > 0f;
        var obj = gate.SceneObject;
        obj.Tag = plus ? Tags.BlueDoor : Tags.RedDoor;
        var door = obj.GetComponent<InsideDoor>();
        if (door is not null)
        {
            door.amount = amount;
            door.idx = index;
        }
        if (gate.ChildCount > 0 && gate.GetChild(0).ChildCount > 0)
        {
            var label = gate.GetChild(0).GetChild(0).SceneObject.GetComponent<WorldText>();
            if (label is not null) label.Text = prefix + MathF.Abs(amount).ToString(CultureInfo.InvariantCulture);
        }
        // A negative gate needs two entries in doorMats; with fewer it keeps the material it has.
        if (gate.ChildCount > 3 && doorMats.Length > (plus ? 0 : 1))
        {
            var renderer = gate.GetChild(3).SceneObject.GetComponent<MeshRenderer>();
            if (renderer is not null) renderer.SharedMaterial = doorMats[plus ? 0 : 1];
        }
        return door;
    }

    static float Draw(List<float> values) => values.Count == 0 ? 0f : values[RandomSource.Range(0, values.Count)];
}
