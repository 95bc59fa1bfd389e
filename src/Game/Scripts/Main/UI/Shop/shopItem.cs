using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// One upgrade button of the start-menu shop: raises a stored speed stat by one level for coins,
// greys itself out when it cannot be bought, and stays hidden until the player has reached
// enough levels.
public class shopItem : MB
{
    // The shop panel is this wide per unlocked item.
    public const float ItemWidth = 300f;
    public const float PanelHeight = 350f;

    public Data key = Data.RunSpeed;
    public Text? ShopNameText;
    public Text? LevelText;
    public Text? CostText;
    public shopData[] ItemData = [];
    // Cycling, running, swimming, boating.
    public Texture2D?[] icons = new Texture2D?[4];
    public Image? iconTf;
    public int Level;
    public int cost;
    public Button? button;
    public Graphic? backgroundMain;
    public Graphic? backgroundCost;
    public Graphic? backgroundLevel;

    bool _started;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null) button.OnClick += onUpgrade;
        (string? name, int icon) = key switch
        {
            Data.BikeSpeed => ("Cycle", 0),
            Data.RunSpeed => ("Run", 1),
            Data.SwimSpeed => ("Swim", 2),
            Data.BoatSpeed => ("Boat", 3),
            _ => ((string?)null, -1),
        };
        if (name is null) return;
        if (ShopNameText is not null) ShopNameText.Value = name;
        if (iconTf is not null && icon < icons.Length && icons[icon] is { } sprite) iconTf.Sprite = sprite;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.OnClick -= onUpgrade;
    }

    protected override void Start()
    {
        _started = true;
        refreshButton();
    }

    protected override void OnEnable()
    {
        // The first activation comes before the first frame, which refreshes by itself.
        if (_started) refreshButton();
        UnlockCheck();
    }

    // The row of the stored level; a stored level beyond the rows (a hand-edited store) gets the last.
    shopData? Row() => ItemData.Length == 0 ? null : ItemData[Math.Clamp(key.I() - 1, 0, ItemData.Length - 1)];

    // Whether the coins pay for the next level; the last level is never for sale.
    public bool Affordable => Row() is { IsMax: false } row && Data.Coin.I() >= row.cost;

    // Whether the player has reached enough levels for this item (the k-th shows from level k + 1).
    public bool Unlocked => tf.Parent is null || Data.Level.I() >= tf.GetSiblingIndex() + 1;

    public void refreshButton()
    {
        if (Row() is not { } row) return;
        Level = Math.Clamp(key.I() - 1, 0, ItemData.Length - 1);
        cost = row.cost;
        if (LevelText is not null) LevelText.Value = "Level " + row.level;
        if (CostText is not null) CostText.Value = row.IsMax ? "MAX" : cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool usable = Affordable;
        if (button is not null) button.Interactable = usable;
        if (usable) return;
        Grey(backgroundMain);
        Grey(backgroundCost);
        Grey(backgroundLevel);
    }

    public void onUpgrade()
    {
        if (button is not null && !button.Interactable) return;
        A.Sound(SoundEvent.Purchase);
        key.Set(key.I() + 1);
        A.CC.DecreaseMoney(cost);
        ShakeSpeedLabel();
        var parent = tf.Parent;
        if (parent is null) { refreshButton(); return; }
        for (int i = 0; i < parent.ChildCount; i++)
            parent.GetChild(i).SceneObject.GetComponent<shopItem>()?.refreshButton();
    }

    // The unlock check: the k-th item (0-based) shows from level k + 1; when it is locked, the
    // panel shrinks to the unlocked items.
    void UnlockCheck()
    {
        if (Unlocked) return;
        int level = Data.Level.I();
        var panel = tf.Parent!.SceneObject.GetComponent<RectTransform>();
        if (panel is not null) panel.SizeDelta = new Vector2(Math.Clamp(level * ItemWidth, ItemWidth, 4 * ItemWidth), PanelHeight);
        go.SetActive(false);
    }

    static void ShakeSpeedLabel()
    {
        var label = A.Player?.SpeedTMP;
        var target = label.IsAlive() ? label!.Transform.Parent : null;
        if (target is null) return;
        Tween.ShakeScale(target, 0.1f, 1f, 0).OnComplete(() => target.LocalScale = Vector3.One);
    }

    // Greys a background by its luminance, alpha included, and its outline the same way.
    static void Grey(Graphic? g)
    {
        if (g is null) return;
        g.Color = Luminance(g.Color);
        var outline = g.SceneObject.GetComponent<Outline>();
        if (outline is not null) outline.EffectColor = Luminance(outline.EffectColor);
    }

    public static Color Luminance(Color c)
    {
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(l, l, l, l);
    }
}
