using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;
using DashDerby.Game.Tests.Core;

namespace DashDerby.Game.Tests.Outcome;

/// <summary>
/// A qualifier stage on a fresh host: the remaining label, the stage's virtual camera and camera
/// as its children, a plain platform template with a renderer, a plain racer template, and the
/// runner's platform at slot 2,0.
/// </summary>
internal sealed class QualifierFixture
{
    public static readonly Vector3 Origin = new(0f, 10f, 0f);

    public GameFixture Game { get; }
    public Qualifier Q { get; private set; } = null!;

    readonly SceneObject _platform = Template("Plat", withSlot: true);
    readonly SceneObject _racer = Template("Racer", withSlot: false);

    public QualifierFixture(string? storePath = null)
    {
        Game = new GameFixture(new HostOptions { StorePath = storePath });
    }

    /// <summary>The store as a previous start left it: the count and the slots still carrying a racer.</summary>
    public QualifierFixture Stored(int qualifiers, int standingBots)
    {
        KeyValueStore.SetInt(Qualifier.QualifiersKey, qualifiers);
        int left = standingBots;
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 4; y++)
            {
                if (x == 2 && y == 0) continue;
                KeyValueStore.SetInt(GridPlat.Key(x, y), left-- > 0 ? 1 : 0);
            }
        return this;
    }

    /// <summary>Builds the stage (as a new start of the scene does) and runs its first frame.</summary>
    public Qualifier Start(bool doqualifie = true)
    {
        var root = new SceneObject("Qualifier");
        root.Transform.Position = Origin;
        new SceneObject("Remaining", root.Transform).AddComponent<Text>();
        var vcam = new SceneObject("QualifierCamera", root.Transform).AddComponent<VirtualCamera>();
        vcam.Priority = Qualifier.HiddenPriority;
        new SceneObject("StageCamera", root.Transform).AddComponent<Camera>();
        var platforms = new SceneObject("Platforms", root.Transform);
        var player = SceneObject.Instantiate(_platform, Origin + new Vector3(5f, 0f, 0f), Quaternion.Identity, platforms.Transform);
        player.GetComponent<GridPlat>()!.x = 2;
        Q = root.AddComponent<Qualifier>();
        Q.Doqualifie = doqualifie;
        Q.platforms = platforms.Transform;
        Q.platformPb = _platform;
        Q.bot = _racer;
        Q.botScale = 2f;
        Q.playersPlatform = player;
        Game.Host.RunFrame();
        return Q;
    }

    /// <summary>Runs frames for this many seconds of game time.</summary>
    public void Run(float seconds) => Game.Host.RunFrames((int)MathF.Round(seconds * 60f));

    public string Label => Q.RemainingTMP!.Value;

    public static bool IsRed(Transform plat) => plat.SceneObject.GetComponent<MeshRenderer>()!.Material.Color == new Color(1f, 0f, 0f, 1f);

    /// <summary>Every platform of the grid, the runner's included, whether standing or dropped.</summary>
    public List<Transform> AllPlatforms()
    {
        var list = new List<Transform>();
        for (int i = 0; i < Q.platforms!.ChildCount; i++) list.Add(Q.platforms.GetChild(i));
        return list;
    }

    static SceneObject Template(string name, bool withSlot)
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<MeshRenderer>().SharedMaterial = new Material { Color = Color.White };
        if (withSlot) t.AddComponent<GridPlat>();
        return t;
    }
}
