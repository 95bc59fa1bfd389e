namespace DashDerby.Engine;

/// <summary>
/// Assets by path, like a resources folder: "Skins/Skin3" is the asset Skin3 in the folder
/// Skins. Content registers its assets at start-up; the game loads them by path.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    static readonly List<string> Order = new();

    /// <summary>Registers (or replaces) an asset under a path such as "Main/Bot".</summary>
    public static void Register(string path, object asset)
    {
        path = Normalise(path);
        if (!Assets.ContainsKey(path)) Order.Add(path);
        Assets[path] = asset;
    }

    /// <summary>The asset at the path when it is a <typeparamref name="T"/>, otherwise null.</summary>
    public static T? Load<T>(string path) where T : class =>
        Assets.TryGetValue(Normalise(path), out var a) ? a as T : null;

    /// <summary>Every <typeparamref name="T"/> directly or deeper under the folder <paramref name="folder"/>, in registration order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalise(folder) + "/";
        var list = new List<T>();
        foreach (var path in Order)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && Assets[path] is T t) list.Add(t);
        return list;
    }

    /// <summary>Forgets every asset.</summary>
    public static void Clear()
    {
        Assets.Clear();
        Order.Clear();
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
