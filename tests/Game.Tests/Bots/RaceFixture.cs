using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Hosting;
using DashDerby.Game;

namespace DashDerby.Game.Tests.Bots;

/// <summary>
/// A fresh host with the game's process-wide state reset and the log captured, plus the small
/// racing scene the bot and level tests need: a straight track along +z, a runner, bot templates.
/// </summary>
internal sealed class RaceFixture
{
    public GameHost Host { get; }
    public ScriptedInput Pointer { get; } = new();
    public List<string> Lines { get; } = new();

    public RaceFixture(HostOptions? options = null)
    {
        Host = GameHost.Start((options ?? new HostOptions()) with { Input = Pointer });
        GameController.ResetProcessState();
        Resources.Clear();
        Log.ClearListeners();
        Log.Message += (_, text) => Lines.Add(text);
    }

    /// <summary>A straight path from (0, 0, 0) to (0, 0, length), so percent = z / length.</summary>
    public static SplinePath Track(float length = 1000f, Transform? parent = null)
    {
        var path = new SceneObject("Track", parent).AddComponent<SplinePath>();
        path.SetPoints([Vector3.Zero, new Vector3(0f, 0f, length)]);
        return path;
    }

    /// <summary>The runner: named and tagged "Player", with a body, a collider and a ranking cell.</summary>
    public static Player Runner(Vector3 position, SplinePath? path = null)
    {
        var obj = new SceneObject("Player") { Tag = "Player" };
        obj.Transform.Position = position;
        AddBody(obj);
        obj.AddComponent<leaderboardCell>().isPlayer = true;
        var player = obj.AddComponent<Player>();
        player.splineComputer = path;
        return player;
    }

    /// <summary>A bot template: a model root with two body models (the second hidden), a body and a ranking cell.</summary>
    public static Bot BotTemplate()
    {
        var obj = SceneObject.CreateTemplate("Bot");
        var model = new SceneObject("Model", obj.Transform);
        new SceneObject("Body0", model.Transform);
        new SceneObject("Body1", model.Transform).SetActive(false);
        AddBody(obj);
        obj.AddComponent<leaderboardCell>();
        return obj.AddComponent<Bot>();
    }

    /// <summary>A bot in the scene at a position.</summary>
    public static Bot BotAt(Vector3 position, SplinePath? path = null)
    {
        var bot = SceneObject.Instantiate(BotTemplate());
        bot.Transform.Position = position;
        bot.splineComputer = path;
        return bot;
    }

    static void AddBody(SceneObject obj)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
    }

    public static T Trigger<T>(string tag) where T : Component, new()
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        return obj.AddComponent<T>();
    }
}
