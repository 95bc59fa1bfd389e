using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A hand that traces a rounded loop through the designer's points at a steady speed.
public class TutorialHand : MB
{
    public Transform? handTf;
    public List<Vector3> points = new();
    public int smooth = 10;
    public float spacing = 10;
    public float speed = 1;
    public List<Vector3> lis = new();
    public float dis;

    RectTransform? _handRect;

    protected override void Start()
    {
        lis = points.Count > 1 ? Crv.CatmullRomSpline(points, smooth, spacing, isLoop: true) : new List<Vector3>(points);
        _handRect = handTf?.GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (handTf is null || lis.Count == 0) return;
        var p = PointAt(dis);
        // A canvas element is placed by its rectangle, not its transform: on the canvas the
        // local point is the hand's anchored position (the hand is a child of this object).
        if (_handRect is not null) _handRect.AnchoredPosition = new Vector2(p.X, p.Y);
        else handTf.Position = tf.TransformPoint(p);
        dis += DT * speed;
    }

    public Vector3 PointAt(float s)
    {
        int m = lis.Count;
        int i = (int)MathF.Floor(s / spacing) % m;
        int j = (i + 1) % m;
        float t = Math.Clamp(s % spacing / spacing, 0, 1);
        return Vector3.Lerp(lis[i], lis[j], t);
    }
}
