namespace DashDerby.Engine;

/// <summary>
/// Scenes are named builders: code that creates a scene's objects. Loading one happens at the
/// end of the frame in which it was asked for: every root object not marked to survive scene
/// loads is destroyed (with its calls), then the builder runs; the new objects wake at the
/// start of the next frame.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    static string? _pending;

    /// <summary>The name of the scene loaded last (empty before the first load).</summary>
    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>How many scene loads have happened since the host started.</summary>
    public static int LoadCount { get; private set; }

    /// <summary>Raised after a scene's builder ran, with the scene's name.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>
    /// Scene objects still alive after the last load destroyed the old scene's, before the new one
    /// was built: those that survive loads. Long runs check that it stays the same from load to
    /// load; a count that grows is a leak.
    /// </summary>
    public static int ObjectsKeptOverLastLoad { get; private set; }

    /// <summary>Registers or replaces the builder of a scene.</summary>
    public static void Register(string name, Action builder) => Builders[name] = builder;

    /// <summary>Whether a builder is registered under the name.</summary>
    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>Asks for the scene to be loaded at the end of this frame; a later call in the same frame wins.</summary>
    /// <exception cref="ArgumentException">when no scene has the name.</exception>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        _pending = name;
    }

    /// <summary>Loads at once (for hosts starting the first scene and for tests).</summary>
    public static void LoadSceneNow(string name)
    {
        _pending = null;
        if (!Builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        SceneWorld.Current.DestroySceneObjects();
        ObjectsKeptOverLastLoad = SceneWorld.Current.ObjectCount;
        ActiveSceneName = name;
        LoadCount++;
        Log.Info($"Scene \"{name}\" loaded");
        builder();
        SceneLoaded?.Invoke(name);
    }

    internal static void RunPendingLoad()
    {
        if (_pending is { } name) LoadSceneNow(name);
    }

    internal static void Reset()
    {
        _pending = null;
        ActiveSceneName = "";
        LoadCount = 0;
        ObjectsKeptOverLastLoad = 0;
        SceneLoaded = null;
    }
}
