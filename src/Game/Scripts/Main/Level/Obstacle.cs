using DashDerby.Engine;

namespace DashDerby.Game;

// A barrier across the track: shows the left, right or middle part by its type and hands its
// type and speed to the parts on its first two children.
public class Obstacle : MB
{
    public ObstacleType type;
    public InsideObstacle? left;
    public InsideObstacle? right;
    public InsideObstacle? middle;
    public float speed;
    public SceneObject? obstacle;

    protected override void Start()
    {
        switch (type)
        {
            case ObstacleType.LeftReduce: Show(left, middle, right); break;
            case ObstacleType.rightReduce: Show(right, left, middle); break;
            case ObstacleType.middle: Show(middle, left, right); break;
            case ObstacleType.moved:
                // The sliding part takes its type from the hand-over below.
                SetShown(middle, true);
                SetShown(left, false);
                SetShown(right, false);
                break;
        }
        for (int i = 0; i < 2 && i < tf.ChildCount; i++)
        {
            var part = tf.GetChild(i).SceneObject.GetComponent<InsideObstacle>();
            if (part is null) continue;
            part.speed = speed;
            part.type = type;
        }
    }

    void Show(InsideObstacle? shown, InsideObstacle? hiddenA, InsideObstacle? hiddenB)
    {
        SetShown(shown, true);
        SetShown(hiddenA, false);
        SetShown(hiddenB, false);
        if (shown is null) return;
        shown.type = type;
        obstacle = shown.SceneObject;
    }

    static void SetShown(InsideObstacle? part, bool shown)
    {
        if (part is not null) part.SceneObject.SetActive(shown);
    }
}
