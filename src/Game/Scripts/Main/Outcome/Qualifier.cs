using System.Collections;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The qualifier stage: a grid of platforms, each with a standing racer, that loses racers from
// one game start to the next. The remaining count and every slot live in the device store, so
// the grid is rebuilt as it was left.
public partial class Qualifier : Singleton<Qualifier>
{
    public const string QualifiersKey = "qualifiers";
    public const int DefaultQualifiers = 20;
    public const string RemainingSuffix = " remaining";
    public const int ViewPriority = 15;
    public const int HiddenPriority = 1;
    public const float KickInterval = 5f;

    // The runner's own slot; no computer racer is ever placed there.
    public static string PlayerSlot => GridPlat.Key(2, 0);

    public bool Doqualifie;
    public int qualifiers;
    public Transform? platforms;
    public List<Transform> _botsPlat = new();
    public SceneObject? playersPlatform;
    public SceneObject? bot;
    public SceneObject? player;
    public float botScale = 1f;
    public Text? RemainingTMP;
    public VirtualCamera? vcamera;
    public Camera? cam;
    public SceneObject? platformPb;
    public int width = 5;
    public int height = 4;

    bool _playerKicked;
    [NonSerialized] readonly RepeatedSequence<Qualifier> _openingKick = new(static _ => { }, Wait.Seconds(1f), static q => q.OpeningKick());

    // Creation.
    protected override void Awake()
    {
        cam = GetComponentInChildren<Camera>(true);
        if (cam is not null) cam.SceneObject.SetActive(false);
        qualifiers = KeyValueStore.GetInt(QualifiersKey, DefaultQualifiers);
        vcamera = GetComponentInChildren<VirtualCamera>(true);
        RemainingTMP = GetComponentInChildren<Text>(true);
    }

    // First frame.
    protected override void Start()
    {
        Log.Info(_botsPlat.Count + "  " + qualifiers);
        Set(0);
        PrepareRedLook(platformPb);
        PrepareRedLook(playersPlatform);
        StartCoroutine(Every(KickInterval, KickRandom));
    }

    public void Set(int a)
    {
        KeyValueStore.SetInt(PlayerSlot, 0);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (KeyValueStore.GetInt(GridPlat.Key(x, y), 1) == 1 && bot is not null) Make(x, y, bot);
        // The runner's platform and every racer left standing are still in the field, so the
        // count never shows fewer than the grid does (a lost level drops the runner for that
        // round only: the runner stands in its slot again at the next start).
        if (qualifiers < _botsPlat.Count + 1) Store(_botsPlat.Count + 1);
        ShowRemaining();
    }

    public void Make(int x, int y, SceneObject obj)
    {
        if (platformPb is null || platforms is null) return;
        var at = platforms.Position + new Vector3(2.5f * x, 0f, 2.5f * y);
        var plat = SceneObject.Instantiate(platformPb, at, Quaternion.Identity, platforms);
        plat.Transform.LocalScale = new Vector3(botScale);
        if (plat.GetComponent<GridPlat>() is { } slot)
        {
            slot.x = x;
            slot.y = y;
        }
        _botsPlat.Add(plat.Transform);

        var racer = SceneObject.Instantiate(obj, at + new Vector3(0f, botScale, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), plat.Transform);
        if (racer.GetComponent<Bot>() is { } standing) standing.isMoveAble = false;
        foreach (var effect in racer.GetComponentsInChildren<ParticleEffect>(true)) effect.Stop();
    }

    public void StartQ()
    {
        if (!Doqualifie) return;
        Look(ViewPriority);
        if (cam is not null) cam.SceneObject.SetActive(true);
        _openingKick.Start(this, this);
    }

    // The first kick of a stage, a moment after it comes into view: one racer from a small
    // field, five from a larger one.
    void OpeningKick()
    {
        if (qualifiers < 6) KickRandom();
        else Kick(RandomUnique(5));
    }

    public void Look(int a)
    {
        if (vcamera is not null) vcamera.Priority = a;
    }

    void Store(int count)
    {
        qualifiers = count;
        KeyValueStore.SetInt(QualifiersKey, qualifiers);
    }

    // The label changes with every kick of a race: the counts a full field goes through are made before it.
    static readonly TextTable Labels = new(DefaultQualifiers + 1, Label, makeNow: true);

    static string Label(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture) + RemainingSuffix;

    void ShowRemaining()
    {
        if (RemainingTMP is not null) RemainingTMP.Value = Labels[qualifiers];
    }

    static IEnumerator Every(float seconds, Action action)
    {
        var wait = Wait.Seconds(seconds);
        while (true)
        {
            yield return wait;
            action();
        }
    }
}
