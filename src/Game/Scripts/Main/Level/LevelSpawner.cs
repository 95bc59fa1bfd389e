using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// Builds the level: the track template chosen by the level number, the bots in the start area
// and every racer's record; then keeps the HUD's level bar up to date.
public partial class LevelSpawner : Singleton<LevelSpawner>
{
    public const int DefaultBots = 19;
    public const int MaxBots = 59;

    // The start area the bots are spread over, in z from the born point.
    const float StartAreaBack = -28f, StartAreaFront = 60f;

    // A field size from the command line (the runner included) that replaces the level's own,
    // for benchmarks and demos; null plays the level's field.
    public static int? FieldSize { get; set; }

    public List<SceneObject> allLevels = new();
    public int levelIndex;
    public Bot? botPf;
    public int numberOfBots = 40;
    public Transform? BornPoses;
    public Texture2D[] textures = [];
    public double startPercent;
    public double percent;
    public Text? nowLevel;
    public Text? nextLevel;
    public Image? scr;
    public SceneObject? pointer;

    // Called once by the game controller at level begin.
    public void Init()
    {
        textures = Resources.LoadAll<Texture2D>(TemplatePaths.Skins).ToArray();
        A.BS.Created();
        PopulateStart();
        LeaderBoardData.SetDatas();
        ReadLevel();
    }

    // 19 bots in the default variant; otherwise the base count grows with the level.
    public int BotCount()
    {
        if (FieldSize is { } field) return Math.Max(0, field - 1);
        int count = Singleton<Testmanager>.Instance.variant == (int)GameplayVariants.Default
            ? DefaultBots
            : numberOfBots + Data.Level.I();
        return Math.Clamp(count, 0, MaxBots);
    }

    void PopulateStart()
    {
        float bornZ = BornPoses.IsAlive() ? BornPoses!.Position.Z : 0f;
        var posChanger = SceneObject.FindObjectOfType<BotPosChanger>();
        int count = botPf is null ? 0 : BotCount();
        // A field larger than the largest level's keeps that level's crowding over a longer area.
        float front = StartAreaBack + (StartAreaFront - StartAreaBack) * MathF.Max(1f, count / (float)MaxBots);
        startAreaBackZ = bornZ + StartAreaBack;
        startAreaFrontZ = bornZ + front;
        for (int i = 0; i < count; i++)
        {
            var bot = SceneObject.Instantiate(botPf!);
            A.BS.Add(bot);
            var cell = bot.GetComponent<leaderboardCell>();
            if (posChanger is not null && cell is not null) posChanger.Players.Add(cell);
            if (RandomSource.Range(0, 2) == 1) SwitchModel(bot);
            float x;
            if (i % 2 == 1) x = RandomSource.Range(0.5f, 4.5f);
            else
            {
                x = RandomSource.Range(-4.5f, -0.5f);
                bot.GetsCom();
            }
            float z = bornZ + RandomSource.Range(StartAreaBack, front);
            bot.Transform.Position = new Vector3(x, 0f, z);
            MakeRoom(bot, null);
            bot.curSpeed = 15f + RandomSource.Range(-20f, 0f) / 10f;
        }
        var player = A.Player;
        if (player.IsAlive()) player!.Transform.Position = new Vector3(RandomSource.Range(-1f, 1f), 0f, bornZ);
    }

    // The second body model instead of the first.
    static void SwitchModel(Bot bot)
    {
        var t = bot.Transform;
        if (t.ChildCount > 0)
        {
            var root = t.GetChild(0);
            if (root.ChildCount > 1)
            {
                root.GetChild(0).SceneObject.SetActive(false);
                root.GetChild(1).SceneObject.SetActive(true);
            }
        }
        bot.GetsCom();
    }

    // Levels 1 … N play the templates in order; later levels draw one at random.
    public int LevelIndexFor(int level)
    {
        int count = allLevels.Count;
        if (level - 1 < count) return Math.Max(0, level - 1);
        return RandomSource.Range(0, count);
    }

    void ReadLevel()
    {
        if (allLevels.Count == 0)
        {
            Log.Error("LevelSpawner: the scene gives no level templates (allLevels is empty)");
            return;
        }
        levelIndex = LevelIndexFor(Data.Level.I());
        var template = allLevels[levelIndex];
        var level = SceneObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation, tf);
        var path = level.Transform.ChildCount > 0 ? level.Transform.GetChild(0).SceneObject.GetComponent<SplinePath>() : null;
        if (path is null)
        {
            Log.Error($"LevelSpawner: level template \"{template.Name}\" has no spline path on its child 0");
            return;
        }
        path.Rebuild();
        var player = A.Player;
        if (player.IsAlive()) player!.splineComputer = path;
    }
}
