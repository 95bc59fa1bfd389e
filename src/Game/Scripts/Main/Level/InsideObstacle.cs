using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// One barrier part. A racer that runs into it breaks it: the intact "Barrier" gives way to the
// falling pieces of "Crack", the racer loses power speed levels, and the rubble is gone a second
// later. A moved part slides between its two markers, one leg per second.
public class InsideObstacle : MB
{
    public const float RubbleLife = 1f;

    public float power;
    public ObstacleType type;
    public Transform? a;
    public Transform? b;
    public float progress;
    public float speed;
    public SceneObject? crack;
    public bool change = true;

    protected override void Awake()
    {
        go.Tag = Tags.Obstacle;
        var found = tf.Find(Tags.Crack);
        if (found is null) return;
        crack = found.SceneObject;
        crack.SetActive(false);
        foreach (var piece in found.Children)
        {
            piece.SceneObject.AddComponent<BoxCollider>();
            piece.SceneObject.AddComponent<Rigidbody>();
            piece.SceneObject.SetActive(true);
        }
        go.ReserveDestroys(found.ChildCount + 1);
    }

    protected override void Update()
    {
        if (type != ObstacleType.moved || a is null || b is null) return;
        progress += DT;
        var (from, to) = change ? (a, b) : (b, a);
        tf.Position = Vector3.Lerp(from.Position, to.Position, Math.Clamp(progress, 0f, 1f));
        if (progress < 1f) return;
        progress = 0f;
        change = !change;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!crack.IsAlive()) return;
        var obj = other.SceneObject;
        if (obj.Name != Tags.Player && obj.Tag != Tags.Bot) return;
        Break();
        var runner = obj.GetComponentInParent<Player>();
        if (runner is not null) runner.curSpeed -= power;
        else if (obj.GetComponentInParent<Bot>() is { } bot) bot.curSpeed -= power;
    }

    void Break()
    {
        Log.Info("barrier broken");
        A.Sound(SoundEvent.BarrierBreak, tf.Position);
        tf.Find(Tags.Barrier)?.SceneObject.SetActive(false);
        crack!.SetActive(true);
        // By index: a foreach over the read-only children would box the list's enumerator.
        var rubble = crack.Transform;
        for (int i = 0; i < rubble.ChildCount; i++) SceneObject.Destroy(rubble.GetChild(i).SceneObject, RubbleLife);
        SceneObject.Destroy(go, RubbleLife);
    }
}
