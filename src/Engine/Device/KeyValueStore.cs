using System.Text.Json;
using System.Text.Json.Nodes;

namespace DashDerby.Engine;

/// <summary>
/// The device's persistent key-value store: integer, float and string slots under text keys,
/// kept in one JSON file. A key holds one slot; writing another kind replaces it. Writes are
/// collected and written at the end of the frame (and on quit) atomically: a temporary file
/// is written and flushed, then renamed over the old one. A missing file is an empty store; a
/// corrupt or unreadable one gives an empty store, is kept aside as a backup and logged.
/// </summary>
public static class KeyValueStore
{
    const int FormatVersion = 1;
    static readonly Dictionary<string, long> Ints = new(StringComparer.Ordinal);
    static readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);
    static bool _dirty;
    static bool _saveFailing;

    /// <summary>The file in use; null keeps the store in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>The default file: the user's data folder (XDG_DATA_HOME or ~/.local/share on Linux), DashDerby/store.json.</summary>
    public static string DefaultPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "DashDerby", "store.json");

    /// <summary>Opens the store at <paramref name="path"/> (null: memory only), dropping what was in memory.</summary>
    public static void Open(string? path)
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
        _dirty = false;
        _saveFailing = false;
        FilePath = path;
        if (path is null || !File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is there but cannot be read: it may hold good progress, so it is never
            // overwritten. This run keeps its changes in memory only.
            FilePath = null;
            Log.Error($"Store file {path} could not be opened ({e.Message}); progress is kept in memory only and will not be saved this run");
            return;
        }
        try
        {
            ReadText(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Ints.Clear();
            Floats.Clear();
            Strings.Clear();
            string backup = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try { File.WriteAllText(backup, text); }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException) { backup = "(could not be copied: " + copyError.Message + ")"; }
            Log.Warning($"Store file {path} could not be read ({e.Message}); starting with an empty store. The old file is kept as {backup}");
        }
    }

    static void ReadText(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("the top level is not an object");
        foreach (var (k, v) in Section(root, "ints")) Ints[k] = v.GetValue<long>();
        foreach (var (k, v) in Section(root, "floats")) Floats[k] = ReadFloat(v);
        foreach (var (k, v) in Section(root, "strings")) Strings[k] = v.GetValue<string>();
    }

    // JSON numbers cannot be NaN or infinite; those are written as the words float.ToString gives them.
    static float ReadFloat(JsonValue v)
    {
        if (v.GetValueKind() != JsonValueKind.String) return v.GetValue<float>();
        var word = v.GetValue<string>();
        float named = float.Parse(word, System.Globalization.CultureInfo.InvariantCulture);
        if (float.IsFinite(named)) throw new FormatException($"the float \"{word}\" is text");
        return named;
    }

    static JsonNode WriteFloat(float f) =>
        float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The entries of one slot section; a section of the wrong shape or an entry without a value makes the file corrupt.</summary>
    static IEnumerable<(string Key, JsonValue Value)> Section(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var node)) yield break;
        if (node is not JsonObject section) throw new FormatException($"\"{name}\" is not an object");
        foreach (var (key, value) in section)
            yield return (key, value as JsonValue ?? throw new FormatException($"\"{name}.{key}\" holds no plain value"));
    }

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) { Remove(key); Ints[key] = value; _dirty = true; }

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) { Remove(key); Floats[key] = value; _dirty = true; }

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public static void SetString(string key, string value) { Remove(key); Strings[key] = value ?? ""; _dirty = true; }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/> when the key is missing or holds another kind.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Ints.TryGetValue(key, out var v) ? (int)System.Math.Clamp(v, int.MinValue, int.MaxValue) : fallback;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public static float GetFloat(string key, float fallback = 0f) => Floats.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public static string GetString(string key, string fallback = "") => Strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Whether any slot is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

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

    /// <summary>Writes pending changes to the file now. Called by the host at the end of each frame and on quit.</summary>
    public static void Save()
    {
        if (!_dirty || FilePath is null) return;
        _dirty = false;
        try
        {
            WriteAtomically(FilePath);
            if (_saveFailing) Log.Info($"Store file {FilePath} written again");
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept in memory and tried again next frame; one error per run of failures, not one per frame.
            _dirty = true;
            if (!_saveFailing) Log.Error($"Store file {FilePath} could not be written: {e.Message}");
            _saveFailing = true;
        }
    }

    static void WriteAtomically(string path)
    {
        var root = new JsonObject
        {
            ["version"] = FormatVersion,
            ["ints"] = ToObject(Ints, v => JsonValue.Create(v)),
            ["floats"] = ToObject(Floats, WriteFloat),
            ["strings"] = ToObject(Strings, v => JsonValue.Create(v)),
        };
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }

    static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode> write)
    {
        var o = new JsonObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal)) o[key] = write(values[key]);
        return o;
    }
}
