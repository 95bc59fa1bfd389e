using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// A gate pair across the track: child 0 is the left gate (A), child 1 the right gate (B).
// The layout decides which gates show and which one is negative; a moved pair slides gate A
// between the markers a and b.
public class Doors : MB
{
    public float countA;
    public float countB;
    public DoorType type;
    public bool isRedLeft;
    public Transform? gate;
    public float speed;
    public float process;
    public Transform? a;
    public Transform? b;
    public bool goaheadA;
    // Set by the loader's gate builders, which finish the gates themselves.
    public bool isBuilt;

    // Creation: the amounts are fixed here, before any gate's first frame reads them.
    protected override void Awake()
    {
        process = RandomSource.Range(0f, 1f);
        if (isBuilt) return;
        switch (type)
        {
            case DoorType.singleDoorA:
                SetGateActive(1, false);
                OneRed();
                break;
            case DoorType.singleDoorB:
                SetGateActive(0, false);
                OneRed();
                break;
            case DoorType.doubleDoor:
                OneRed();
                break;
            case DoorType.bothBlue:
                break;
            case DoorType.bothRed:
                countA = -countA;
                countB = -countB;
                break;
            case DoorType.moved:
                if (tf.ChildCount > 0) gate = tf.GetChild(0);
                OneRed();
                break;
        }
        SetGate(0, countA);
        SetGate(1, countB);
    }

    void OneRed()
    {
        if (isRedLeft) countA = -countA;
        else countB = -countB;
    }

    void SetGate(int child, float amount)
    {
        if (tf.ChildCount <= child) return;
        var gateObj = tf.GetChild(child).SceneObject;
        var door = gateObj.GetComponent<InsideDoor>();
        if (door is not null) door.amount = amount;
        gateObj.Tag = Tags.BlueDoor;
    }

    void SetGateActive(int child, bool active)
    {
        if (tf.ChildCount > child) tf.GetChild(child).SceneObject.SetActive(active);
    }

    protected override void Update()
    {
        if (type != DoorType.moved || !gate.IsAlive()) return;
        SetGateActive(1, false);
        process += DT * speed * 0.1f;
        var from = goaheadA ? a : b;
        var to = goaheadA ? b : a;
        if (from.IsAlive() && to.IsAlive())
            gate!.LocalPosition = Vector3.Lerp(from!.LocalPosition, to!.LocalPosition, Math.Clamp(process, 0f, 1f));
        if (process >= 1f)
        {
            goaheadA = !goaheadA;
            process = 0f;
        }
    }
}
