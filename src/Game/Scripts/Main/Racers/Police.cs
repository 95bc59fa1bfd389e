using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The police chaser of the slap variant: sent from behind the runner when the police meter is
// full, it runs in the runner's lane with a fading speed bonus and ends the run if it reaches
// the runner; after 7 s the chase is called off. Built like a bot, without the gate choices,
// the pick-ups and the catch-up.
public partial class Police : TrackRunner
{
    public const float ChaseTime = 7f;
    public const float SentBonus = 5f;

    public Text? nameTMP;
    public float bonusSpeed;
    public float pushSpeed = 1f;
    public Transform? mouseController;
    public Biker? biker;
    public bool IsBike;
    public bool IsBoat;
    // The in-water flag (pool or ice) under the chaser's own name.
    public bool inIce { get => inWater; set => inWater = value; }
    public bool isJet;
    public int state;
    public FinishLine? finishLine;
    public SceneObject? waterTrail;
    public SceneObject? trailPf;
    public SceneObject? JetObj;
    public Player? player;
    public float totalSpeed;
    public float targetPos;
    public float newTargetX;
    public bool IsSwim;
    public bool isICe;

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
        mouseController = SceneObject.Find(Tags.PlayerMovement)?.Transform;
    }

    // First frame: a bot's start, keeping the speed level and bonus it was sent with; the meter
    // drains over the chase, and the chase is called off after it.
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
        if (player.IsAlive()) splineComputer = player!.splineComputer;
        nameTMP = GetComponentInChildren<Text>();
        if (nameTMP is not null) nameTMP.Value = go.Name;
        if (trail.IsAlive()) trail!.SetActive(true);

        // The drain belongs to the runner: it runs to 0 even if the chaser is removed first.
        var runner = player;
        if (runner.IsAlive())
            Tween.Number(100f, 0f, ChaseTime, v => { if (runner.IsAlive()) runner!.slapPercent = v; }, runner!.go);
        Invoke(nameof(CallOff), ChaseTime);
    }

    // The chase is over: the chaser loses its speed and a new chase may start.
    void CallOff()
    {
        Log.Info("police called off");
        StopChasing();
        if (player.IsAlive()) player!.isChasingByPolice = false;
    }

    void StopChasing()
    {
        pushSpeed = 1f;
        speedAddAmount = 0f;
        speed = 0f;
        initialSpeed = 6.5f;
        curSpeed = 0f;
        bonusSpeed = SentBonus;
    }

    public void SetSpeed(float _speed, float _curSpeed, float speedAdd)
    {
        speed = _speed;
        curSpeed = _curSpeed;
        initialSpeed = 6.5f;
        bonusSpeed = SentBonus;
        pushSpeed = 1f;
        speedAddAmount = speedAdd;
    }

    // The chaser runs in the runner's lane.
    protected override float TurnTowardsX => SteeringX;

    // The runner's lane: the steering handle's world x.
    float SteeringX => mouseController.IsAlive() ? mouseController!.Position.X : 0f;
}
