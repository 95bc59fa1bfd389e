using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The player's runner: follows the track path at the speed the speed level gives, steered
// sideways by the steering handle; the track's tags change its speed level and its mode.
// Expected children: 0 the model root (bodies as its children 0 and 1), 2 the soft-band
// effect, 3 the slow-band effect, 4 the splash effect.
public partial class Player : Character
{
    public const float MaxSpeedLevel = 40f;

    // The speed model and its designer values.
    public const float DefaultSpeedAddAmount = 0.25f;
    public static float speedAddAmount = DefaultSpeedAddAmount;

    public Text? SpeedTMP;
    public float speed = 10;
    public float initialSpeed;
    public float curSpeed;
    public float pushSpeed = 1;
    public Biker? biker;
    public bool IsBike;
    public bool isBoat;
    public bool isStumble;
    public bool isJet;
    public bool HitedObs;
    public bool isDead;
    public bool isFinish;
    public bool EndLevel;
    public int state;
    public FinishLine? finishLine;
    public SceneObject? AddingCount;
    public SceneObject? waterTrail;
    public SceneObject? trail;
    public SceneObject? JetObj;
    public Color colorSoft = Color.White;
    public Color colorRed = Color.White;
    public Color colorSkin = Color.White;
    public Transform? mouseController;
    public float totalSpeed;
    public float downDrag = 1;
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public float botBoostCooldown = 2;
    public SplinePath? splineComputer;
    public SplineSample splineSample;
    public SceneObject? CamFollower;
    public Image? SlapIndicator;
    public float slapPercent;
    public bool isChasingByPolice;
    public int botLayerMask;
    public SceneObject? police;
    public Transform? polT;
    public bool isIce;
    public bool IsSkin;

    // What the labels show now, so that a label is rewritten only when its value changes.
    WorldText? speedLevelTMP;
    int shownSpeedLevel = int.MinValue;
    // The gate pop-ups made so far, shown again once they have gone.
    [NonSerialized] readonly List<SceneObject> popUps = new();
    float shownTotalSpeed = float.NaN;
    readonly RaycastHit[] slapHits = new RaycastHit[16];

    public Animator? Animator { get => animator; set => animator = value; }
    public int State { get => state; set => state = value; }
    public SplinePath? SplineComputer { get => splineComputer; set => splineComputer = value; }

    static bool IsVariant(GameplayVariants v) => Testmanager.Instance.variant == (int)v;
}
