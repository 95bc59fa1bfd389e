using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Game.Tests.Racers;

/// <summary>
/// A fresh host with a small race scene: a straight path along +z from z = −100 to 500, a ground
/// box whose top is at <c>groundTop</c>, a main camera looking down the track, the runner with
/// its rigid body, model, band effects, splash, trails and labels, the steering handle and the
/// camera target. The game controller is present but disabled, so the level loader stays out of
/// the way; tests set the game state themselves.
/// </summary>
internal sealed class RunnerFixture
{
    public const int BotLayer = 8;

    public GameHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public List<string> Lines { get; } = new();
    public GameController Controller { get; }
    public Testmanager Tests { get; }
    public SplinePath Path { get; }
    public Camera Camera { get; }
    public Player Player { get; }
    public Rigidbody Body { get; }
    public Animator Animator { get; }
    public PlayerHoleIoController Handle { get; }
    public SceneObject CamFollower { get; }
    public Text SpeedTMP { get; }
    public WorldText LevelLabel { get; }
    public SceneObject Trail { get; }
    public SceneObject WaterTrail { get; }
    public SceneObject AddingCount { get; }
    public SceneObject? Ground { get; }

    public RunnerFixture(float? groundTop = 0f)
    {
        Host = GameHost.Start(new HostOptions { Input = Input });
        GameController.ResetProcessState();
        Log.ClearListeners();
        Log.Message += (_, text) => Lines.Add(text);

        Controller = new SceneObject("GameController").AddComponent<GameController>();
        Controller.Enabled = false;
        Tests = new SceneObject("Testmanager").AddComponent<Testmanager>();

        var track = new SceneObject("Track");
        Path = track.AddComponent<SplinePath>();
        Path.SetPoints([new Vector3(0, 0, -100), new Vector3(0, 0, 0), new Vector3(0, 0, 500)]);

        if (groundTop is float top)
        {
            Ground = new SceneObject("Ground");
            Ground.Transform.Position = new Vector3(0, top - 0.5f, 200);
            Ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 700);
        }

        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 10, -60);
        cam.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 30f * MathF.PI / 180f, 0);
        Camera = cam.AddComponent<Camera>();

        var handle = new SceneObject("PlayerMovement");
        Handle = handle.AddComponent<PlayerHoleIoController>();

        CamFollower = new SceneObject("CamFollower");
        CamFollower.Transform.Position = new Vector3(0, 3, 0);
        _ = new SceneObject("LookAt", CamFollower.Transform);

        SpeedTMP = new SceneObject("SpeedTMP").AddComponent<Text>();
        Trail = new SceneObject("Trail");
        WaterTrail = new SceneObject("WaterTrail");
        new SceneObject("Foam", WaterTrail.Transform).AddComponent<ParticleEffect>().PlayOnAwake = false;

        AddingCount = SceneObject.CreateTemplate("AddingCount");
        foreach (var side in new[] { "Gain", "Loss" })
        {
            var child = new SceneObject(side, AddingCount.Transform);
            child.SetActive(false);
            new SceneObject("Label", child.Transform).AddComponent<Text>();
        }

        var runner = new SceneObject("Player") { Tag = "Player" };
        Body = runner.AddComponent<Rigidbody>();
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 1, 0);

        var model = new SceneObject("Model", runner.Transform);
        Animator = model.AddComponent<Animator>();
        new SceneObject("Body", model.Transform).AddComponent<SkinnedMeshRenderer>();
        new SceneObject("Body2", model.Transform).SetActive(false);
        LevelLabel = new SceneObject("Label", runner.Transform).AddComponent<WorldText>();
        _ = new SceneObject("SoftEffect", runner.Transform);
        _ = new SceneObject("SlowEffect", runner.Transform);
        new SceneObject("Splash", runner.Transform).AddComponent<ParticleEffect>().PlayOnAwake = false;

        Player = runner.AddComponent<Player>();
        Player.splineComputer = Path;
        Player.mouseController = handle.Transform;
        Player.CamFollower = CamFollower;
        Player.SpeedTMP = SpeedTMP;
        Player.trail = Trail;
        Player.waterTrail = WaterTrail;
        Player.AddingCount = AddingCount;
        Player.colorRed = Color.Red;
        Player.colorSoft = Color.Yellow;
        Player.colorSkin = Color.Gray;
        Player.botLayerMask = 1 << BotLayer;
    }

    public SceneObject Child(int index) => Player.Transform.GetChild(index).SceneObject;

    /// <summary>Runs the first frame (the runner places itself) and starts the race.</summary>
    public void Play()
    {
        Host.RunFrame();
        GameController.State = GameState.Playing;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds, float dt = Time.HeadlessDeltaTime)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Host.RunFrame(dt);
    }

    /// <summary>A trigger box tagged <paramref name="tag"/> around the runner, entered at the next physics steps, then removed.</summary>
    public void Enter(string tag, float? doorAmount = null)
    {
        var box = new SceneObject(tag) { Tag = tag };
        box.Transform.Position = Player.Transform.Position + new Vector3(0, 1, 0);
        var collider = box.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(12, 4, 3);
        if (doorAmount is float a) box.AddComponent<InsideDoor>().amount = a;
        RunSeconds(0.05f);
        SceneObject.Destroy(box);
        Host.RunFrame();
    }

    /// <summary>A computer racer at <paramref name="position"/>, its behaviour off so that only the test moves it.</summary>
    public Bot AddBot(Vector3 position, float curSpeed)
    {
        var obj = new SceneObject("Bot") { Tag = "Bot", Layer = BotLayer };
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 1, 0);
        var model = new SceneObject("Model", obj.Transform);
        var bot = obj.AddComponent<Bot>();
        bot.animator = model.AddComponent<Animator>();
        bot.Enabled = false;
        bot.curSpeed = curSpeed;
        bot.splineSample = Path.Project(position);
        return bot;
    }

    /// <summary>Whether a copy of the pop-up shows <paramref name="text"/> on its gain (0) or loss (1) side.</summary>
    public bool PopUpShows(int side, string text)
    {
        foreach (var obj in SceneObject.FindObjectsOfType<Text>(true))
        {
            var sideObj = obj.Transform.Parent?.SceneObject;
            if (sideObj is null || sideObj.Transform.Parent?.SceneObject.Name != "AddingCount(Clone)") continue;
            if (sideObj.Transform.GetSiblingIndex() == side && sideObj.ActiveSelf && obj.Value == text) return true;
        }
        return false;
    }
}
