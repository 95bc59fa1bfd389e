using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// Keeps the list of every racer of the level (runner, bots, police chasers) and makes bots.
public class BotSpawner : Singleton<BotSpawner>
{
    public int n;
    public List<Character> characters = new();
    public Bot? botPf;
    bool created;

    protected override void Awake() => Created();

    // Creation work, done once. The engine calls Awake at the next frame's start, so a spawner
    // made on demand (through A.BS) in the middle of a frame does it when the loader or a racer
    // first needs the list.
    public void Created()
    {
        if (created) return;
        created = true;
        botPf = Resources.Load<SceneObject>(TemplatePaths.Bot)?.GetComponent<Bot>();
        foreach (var c in SceneObject.FindObjectsOfType<Character>()) Add(c);
        for (int i = 0; i < n; i++) Create(Vector3.Zero, Vector3.Zero);
    }

    // A bot at pos, turned by the Euler angles rot (degrees), under the spawner.
    public Bot? Create(Vector3 pos, Vector3 rot)
    {
        if (botPf is null) return null;
        var bot = SceneObject.Instantiate(botPf, pos, Euler.ToQuaternion(rot), tf);
        Add(bot);
        return bot;
    }

    // Each racer is listed once, in the order it joined.
    public void Add(Character c)
    {
        Created();
        if (!characters.Contains(c)) characters.Add(c);
    }
}
