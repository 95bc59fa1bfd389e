using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The base of every racer: its standings record, its shown name and the lean of its model.
public class Character : MB
{
    public LeaderBoardData? data;
    public List<float> XDetecter = new();
    public float yRot;
    public float rotSpeed = 20;

    // Stores the record; the name marker and the floating label join it with the marker layer.
    public virtual void CreateName(LeaderBoardData lbd) => data = lbd;

    public virtual void RemoveName() { }

    // Lean into lateral movement: proportional to how far the target moved over 15 frames.
    public virtual void ModelRotation(float targetPos)
    {
        XDetecter.Add(targetPos);
        if (XDetecter.Count >= 16) XDetecter.RemoveAt(0);
        yRot = Math.Clamp((targetPos - XDetecter[0]) * rotSpeed, -40f, 40f);
        if (tf.ChildCount == 0) return;
        var model = tf.GetChild(0);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yRot * MathF.PI / 180f);
        float k = Math.Clamp(DT * 10f, 0f, 1f);
        var cur = model.LocalRotation;
        model.LocalRotation = new Quaternion(
            cur.X + (target.X - cur.X) * k, cur.Y + (target.Y - cur.Y) * k,
            cur.Z + (target.Z - cur.Z) * k, cur.W + (target.W - cur.W) * k);
    }

    public virtual void AnimatorFi() { }
    public virtual void SpeedUP() { }
    public void UpdatePlace(int place) { }
    public void UpdateColor(Color col) { }
}
