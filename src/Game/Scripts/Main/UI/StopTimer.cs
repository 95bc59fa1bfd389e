using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// One row of a finish-time table: the race time and name of arrival n (0 for the first); the
// row stays empty until that many racers have finished. The time label is on this object's
// first child, the name label on the first child of its parent.
public class StopTimer : MB
{
    public Text? timeLabel;
    public Text? loseLabel;
    public Text? inputName;
    public string name = "";
    public StopWatch? watch;
    public FinishLine? fl;
    public int n;
    public Transform? parent;
    public List<Image> images = new();
    public List<Text> texts = new();

    static readonly Color PlayerCol = new(0, 0, 1, 1);
    static readonly Color BotCol = new(0, 0, 0, 1);

    leaderboardCell? _shown;

    protected override void Start()
    {
        timeLabel = tf.ChildCount > 0 ? tf.GetChild(0).GetComponent<Text>() : null;
        parent = tf.Parent?.Parent;
        if (parent is null) return;
        images.AddRange(parent.SceneObject.GetComponentsInChildren<Image>());
        texts.AddRange(parent.SceneObject.GetComponentsInChildren<Text>());
    }

    protected override void Update()
    {
        if (!fl.IsAlive()) fl = SceneObject.FindObjectOfType<FinishLine>();
        var nameLabel = tf.Parent is { ChildCount: > 0 } row ? row.GetChild(0).GetComponent<Text>() : null;
        if (fl is null || fl.leaders.Count < n + 1)
        {
            if (nameLabel is not null) nameLabel.Value = "";
            _shown = null;
            return;
        }
        var arrival = fl.leaders[n];
        // An arrival's time stops when it crosses the line, so the texts are made once.
        if (arrival == _shown) return;
        _shown = arrival;
        if (timeLabel is not null) timeLabel.Value = arrival.GetTime;
        if (nameLabel is null) return;
        nameLabel.Value = arrival.isPlayer ? inputName?.Value ?? "" : arrival.myName;
        nameLabel.Color = arrival.isPlayer ? PlayerCol : BotCol;
    }
}
