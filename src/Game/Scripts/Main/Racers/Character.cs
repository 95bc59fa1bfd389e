using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The base of every racer: its standings record, its shown name and the lean of its model.
public partial class Character : MB
{
    public LeaderBoardData? data;
    public HWP? hwp;
    public WorldText? followTmp;
    public List<float> XDetecter = new();
    public float yRot;
    public float rotSpeed = 20;

    // Takes the record and shows its name: the marker always (unless names are off), plus a
    // floating label in the two follow modes.
    public void CreateName(LeaderBoardData lbd)
    {
        data = lbd;
        var mode = A.FollowType;
        if (mode == FollowType.None) return;
        string shown = A.GC.isNameUppercase ? lbd.name.ToUpperInvariant() : lbd.name;

        hwp = GetComponent<HWP>();
        if (hwp.IsAlive())
        {
            float unit = Screen.Width * 0.06f;
            hwp!.info.arrow.size = unit;
            var manager = HWPManager.Instance;
            if (manager is not null)
            {
                manager.TextStyle.FontSize = MathF.Round(unit, MidpointRounding.ToEven);
                manager.TextStyle.ContentOffset = new Vector2(0f, -1.6f * unit);
            }
            hwp.info.text = shown;
            hwp.info.color = lbd.col;
            hwp.info.character = this;
        }

        if (mode is FollowType.Follow or FollowType.FollowPointer) CreateFollowLabel(shown, lbd.col);
    }

    void CreateFollowLabel(string shown, Color col)
    {
        var template = Resources.Load<SceneObject>(TemplatePaths.FollowName);
        if (template is null) return;
        var label = SceneObject.Instantiate(template, tf.Position, Quaternion.Identity, A.GC.tf);
        label.Name = template.Name;
        label.Transform.LocalScale = Vector3.One;
        var follow = label.GetComponent<Follow>();
        if (follow is not null) follow.followTf = tf;
        followTmp = label.Transform.ChildCount > 0 ? label.Transform.GetChild(0).SceneObject.GetComponent<WorldText>() : null;
        if (!followTmp.IsAlive()) return;
        followTmp!.Text = shown;
        followTmp.Color = col;
    }

    // Clears the marker and the label text; the label object itself stays.
    public void RemoveName()
    {
        var mode = A.FollowType;
        if (mode == FollowType.None) return;
        if (!hwp.IsAlive()) hwp = GetComponent<HWP>();
        if (hwp.IsAlive())
        {
            hwp!.info.text = "";
            hwp.info.arrow.size = 0;
        }
        if (mode is FollowType.Follow or FollowType.FollowPointer && followTmp.IsAlive()) followTmp!.Text = "";
    }

    // Lean into lateral movement: proportional to how far the target moved over 15 frames.
    public virtual void ModelRotation(float targetPos)
    {
        XDetecter.Add(targetPos);
        if (XDetecter.Count >= 16) XDetecter.RemoveAt(0);
        yRot = Math.Clamp((targetPos - XDetecter[0]) * rotSpeed, -40f, 40f);
        if (tf.ChildCount == 0) return;
        var model = tf.GetChild(0);
        var target = Quaternion.CreateFromAxisAngle(tf.Up, yRot * MathF.PI / 180f);
        float k = Math.Clamp(DT * 10f, 0f, 1f);
        var cur = model.LocalRotation;
        // Component-wise, then normalised: a raw blend of two unit quaternions is shorter than
        // one and would shrink the model.
        model.LocalRotation = Quaternion.Normalize(new Quaternion(
            cur.X + (target.X - cur.X) * k, cur.Y + (target.Y - cur.Y) * k,
            cur.Z + (target.Z - cur.Z) * k, cur.W + (target.W - cur.W) * k));
    }

    // The standings score: metres run along the track. The world z would do on a straight
    // track, but on a curving one it ranks racers out of their order on the path.
    protected float TrackScore(SplinePath? path, SplineSample sample) =>
        path.IsAlive() ? MathF.Truncate((float)(sample.Percent * path!.Length)) : MathF.Truncate(tf.Position.Z);

    // A racer without a standings record is left out of every list; said once, not every frame.
    bool _missingRecordReported;

    internal void ReportMissingRecord()
    {
        if (_missingRecordReported) return;
        _missingRecordReported = true;
        Log.Warning($"standings: {Name} has no record and is left out");
    }

    public virtual void AnimatorFi() { }
    public virtual void SpeedUP() { }
    public void UpdatePlace(int place) { }
    public void UpdateColor(Color col) { }
}
