namespace DashDerby.Engine;

/// <summary>
/// The device's persistent key-value store: integer, float and string slots under text keys,
/// kept in one JSON file. A key holds one slot; writing another kind replaces it. Floats are
/// finite: a NaN or infinity is refused. Writes are collected and written at the end of the
/// frame (and on quit) atomically: a temporary file is written and flushed, then renamed over
/// the old one. A missing file is an empty store. A file that is not JSON of the store's shape
/// gives an empty store; one with entries that cannot be read keeps the rest; either way the
/// old file's bytes are kept aside as a backup and the warning names what was left out. A file
/// written by a newer version of the game is read but never overwritten.
/// </summary>
public static partial class KeyValueStore
{
    static readonly Dictionary<string, long> Ints = new(StringComparer.Ordinal);
    static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);
    static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    static bool _dirty;
    static bool _saveFailing;

    /// <summary>The file in use; null keeps the store in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>The default file: the user's data folder (XDG_DATA_HOME or ~/.local/share on Linux), DashDerby/store.json.</summary>
    public static string DefaultPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "DashDerby", "store.json");

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) { Remove(key); Ints[key] = value; _dirty = true; }

    /// <summary>Stores a float under <paramref name="key"/>; a NaN or infinity is refused with a warning and the key keeps what it held.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            WarnOnce(key, $"Store key {key}: {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a finite number and is not stored");
            return;
        }
        Remove(key);
        Floats[key] = value;
        _dirty = true;
    }

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) { Remove(key); Strings[key] = value ?? ""; _dirty = true; }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/> when the key is missing or holds another kind (named in a warning). A stored value beyond the 32-bit range reads as the nearest end of it, with a warning.</summary>
    public static int GetInt(string key, int fallback = 0)
    {
        if (!Ints.TryGetValue(key, out var v)) return OtherKind(key, "a whole number", fallback);
        if (v is >= int.MinValue and <= int.MaxValue) return (int)v;
        int near = v < 0 ? int.MinValue : int.MaxValue;
        WarnOnce(key, $"Store key {key} holds {v}, beyond the whole-number range; it reads as {near}");
        return near;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="fallback"/> when the key is missing or holds another kind (named in a warning).</summary>
    public static float GetFloat(string key, float fallback = 0f) => Floats.TryGetValue(key, out var v) ? v : OtherKind(key, "a number", fallback);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="fallback"/> when the key is missing or holds another kind (named in a warning).</summary>
    public static string GetString(string key, string fallback = "") => Strings.TryGetValue(key, out var v) ? v : OtherKind(key, "a text", fallback);

    static T OtherKind<T>(string key, string wanted, T fallback)
    {
        if (HasKey(key)) WarnOnce(key, $"Store key {key} is read as {wanted} but holds another kind of value; the default is used");
        return fallback;
    }

    /// <summary>Whether any slot is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>
    /// Logs a warning about a stored key, once per key while this store is open: values are read
    /// every frame, and one line says what is wrong.
    /// </summary>
    public static void WarnOnce(string key, string text)
    {
        if (Warned.Add(key)) Log.Warning(text);
    }

    /// <summary>Removes one key.</summary>
    public static void DeleteKey(string key)
    {
        if (Remove(key)) _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        _dirty = true;
    }

    static bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    static void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        Unknown.Clear();
    }
}
