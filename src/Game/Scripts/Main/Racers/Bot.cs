using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// A computer racer: runs the runner's path with the shared speed model, keeps a chosen lateral
// offset, picks a side at every gate pair and catches up when it trails a runner who is not first.
public partial class Bot : TrackRunner
{
    public const float MaxSpeedLevel = 40f;

    public WorldText? nameTMP;
    public float pushSpeed = 1f;
    public Biker? biker;
    public bool IsBike;
    public bool IsBoat;
    public bool isJet;
    public int state;
    public FinishLine? finishLine;
    public SceneObject? waterTrail;
    public SceneObject? trailPf;
    public SceneObject? JetObj;
    public SceneObject? HitPS;
    public bool isDead;
    public Player? player;
    public Color[] rndColorHair = [];
    public Texture2D[] textures = [];
    public float totalSpeed;
    public float targetPos;
    public float newTargetX;
    public SceneObject? BoatPref;
    public SceneObject? BikePref;
    public bool oneDoor;
    public bool IsSwim;
    public bool isICe;

    leaderboardCell? cell;
    leaderboardCell? runnerCell;

    // The ranking components of this bot and of the runner, looked up once.
    public leaderboardCell? Cell => cell.IsAlive() ? cell : cell = GetComponent<leaderboardCell>();
    leaderboardCell? RunnerCell =>
        runnerCell.IsAlive() ? runnerCell : runnerCell = player.IsAlive() ? player!.GetComponent<leaderboardCell>() : null;

    // Creation.
    protected override void Awake()
    {
        A.BS.Add(this);
        state = 0;
        biker = GetComponentInChildren<Biker>();
        if (waterTrail is not null) wTrail = SceneObject.Instantiate(waterTrail);
        if (trailPf is not null)
        {
            trail = SceneObject.Instantiate(trailPf);
            trail.SetActive(false);
        }
        textures = Resources.LoadAll<Texture2D>(TemplatePaths.Skins).ToArray();
    }

    // First frame.
    protected override void Start()
    {
        finishLine = SceneObject.FindObjectOfType<FinishLine>();
        animator = GetComponentInChildren<Animator>();
        speed = RandomSource.Range(6, 10);
        targetPos = newTargetX = tf.Position.X;
        go.Tag = Tags.Bot;
        if (rb is not null) rb.Drag = 100f;
        player = A.Player;
        initialSpeed = 6.5f;
        speedAddAmount = Player.speedAddAmount;
        if (Singleton<Testmanager>.Instance.variant != (int)GameplayVariants.SlapAndRun) ChangeMats();
        if (player.IsAlive()) splineComputer = player!.splineComputer;
        nameTMP = GetComponentInChildren<WorldText>();
        if (nameTMP is not null) nameTMP.Text = go.Name;
        if (trail.IsAlive()) trail!.SetActive(true);
    }

    // Bots turn to the lane their gate choice picked.
    protected override float TurnTowardsX => targetPos;
}
