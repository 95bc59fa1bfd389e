using System.Globalization;
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The marker layer of the scene: the registered marker records, redrawn in every overlay pass
// as icons over the racers in view and as edge arrows for those out of view.
public partial class HWPManager : MB
{
    static HWPManager? _instance;

    public List<HWPInfo> Huds = new();
    public Transform? LocalPlayer;
    public float offScreenArrowDis;
    public float offScreenNameDis = 100;
    public float clampBorder = 12;
    public bool useGizmos = true;
    public float IconSize = 50;
    public float OffScreenIconSize = 25;
    public Vector2 m_ReferenceResolution = new(800, 600);
    public float m_MatchWidthOrHeight;
    public bool AutoScale = true;
    public TextStyle TextStyle = new();
    // The top part of the screen, as a fraction of its height, that markers leave to the HUD.
    public float keepClearTop;
    // HUD widgets below that band (the speed badge and dial, the ranking) that markers keep off.
    public List<RectTransform> keepClear = new();

    // Looked up in the scene on first need and kept until this manager is destroyed.
    public static HWPManager? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = SceneObject.FindObjectOfType<HWPManager>();
            return _instance;
        }
    }

    internal static void Forget() => _instance = null;

    // The display mode a player picked in the settings wins over the one the scene sets; it is
    // read before any racer is handed its name, which is when the mode first matters.
    protected override void Awake()
    {
        if (!KeyValueStore.HasKey(SettingKeys.MarkerMode)) return;
        int stored = KeyValueStore.GetInt(SettingKeys.MarkerMode);
        if (Enum.IsDefined(typeof(FollowType), stored)) A.GC.followType = (FollowType)stored;
    }

    protected override void Update()
    {
        if (AutoScale) m_ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
    }

    public void CreateHud(HWPInfo info) => Huds.Add(info);

    public void HideStateHud(HWPInfo hud, bool hide)
    {
        if (Huds.Contains(hud)) hud.Hide = hide;
    }

    public void HideStateHud(int i, bool hide) => Huds[i].Hide = hide;

    public void RemoveHud(int i) => Huds.RemoveAt(i);

    public void RemoveHud(HWPInfo hud)
    {
        if (!Huds.Remove(hud)) Log.Info("Huds list don't contain this hud!");
    }

    public float GetHudDistance(int i)
    {
        var hud = Huds[i];
        if (!hud.m_Target.IsAlive())
        {
            Huds.RemoveAt(i);
            return 0;
        }
        return LocalPlayer.IsAlive() ? Vector3.Distance(LocalPlayer!.Position, hud.m_Target!.Position + hud.Offset) : 0;
    }

    // The icon scale for a viewer distance: beyond the size limit every marker counts as 50 away.
    public static float SizeScale(HWPType type, float distance, float maxSize, float iconSize)
    {
        float d = distance > maxSize ? 50 : distance;
        return type switch
        {
            HWPType.Decreasing => (d + 50) / 25 * 0.9f + 0.1f,
            HWPType.Increasing => (50 - d) / 25 * 0.9f + 0.1f,
            _ => iconSize,
        };
    }

    // Screen items scale with the screen against the reference resolution (1 with AutoScale).
    public float ScreenFactor()
    {
        float lw = MathF.Log2(Screen.Width / m_ReferenceResolution.X);
        float lh = MathF.Log2(Screen.Height / m_ReferenceResolution.Y);
        return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(m_MatchWidthOrHeight, 0, 1));
    }

    // The marker text into a buffer the layer keeps: the name, then "[distance m]" on its own
    // line (the edge form indents it by a blank). Returns the length; 0 means nothing to show.
    public static int WriteText(Span<char> into, string text, bool showDistance, float distance, bool edge)
    {
        var w = new SpanWriter(into);
        if (!showDistance)
        {
            w.Add(text);
            return w.Length;
        }
        if (text.Length > 0)
        {
            w.Add(text);
            w.Add(edge ? "\n " : "\n");
        }
        w.Add("<color=whitte>[");
        w.AddWholeMetres(distance);
        w.Add("]</color>");
        return w.Length;
    }

    ref struct SpanWriter(Span<char> into)
    {
        readonly Span<char> _into = into;
        public int Length;

        public void Add(ReadOnlySpan<char> s)
        {
            int n = Math.Min(s.Length, _into.Length - Length);
            s[..n].CopyTo(_into[Length..]);
            Length += n;
        }

        public void AddWholeMetres(float d)
        {
            if (d.TryFormat(_into[Length..], out int n, "N0", CultureInfo.CurrentCulture)) Length += n;
            Add("m");
        }
    }
}
