using System.Globalization;
using System.Text.Json;

namespace DashDerby.Engine;

public static partial class KeyValueStore
{
    const int FormatVersion = 1;

    // Top-level entries this version does not know (written by another version), kept as their
    // JSON text and written back unchanged.
    static readonly List<(string Name, string Json)> Unknown = new();

    /// <summary>Opens the store at <paramref name="path"/> (null: memory only), dropping what was in memory.</summary>
    public static void Open(string? path)
    {
        Clear();
        Warned.Clear();
        _dirty = false;
        _saveFailing = false;
        FilePath = path;
        if (path is null || !File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is there but cannot be read: it may hold good progress, so it is never
            // overwritten. This run keeps its changes in memory only.
            FilePath = null;
            Log.Error($"Store file {path} could not be opened ({e.Message}); progress is kept in memory only and will not be saved this run");
            return;
        }
        var problems = new List<string>();
        int version;
        try
        {
            version = Read(bytes, problems);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // InvalidOperationException: a key that is not text UTF-16 can hold (a lone surrogate escape).
            Clear();
            Log.Warning($"Store file {path} could not be read ({e.Message}); starting with an empty store. The old file is kept as {Backup(path, bytes)}");
            return;
        }
        if (version > FormatVersion)
        {
            // A newer game wrote it: what this version can read is used, but saving would drop
            // what it cannot, so the file is left as it is.
            FilePath = null;
            Log.Error($"Store file {path} was written by a newer version of the game (version {version}); its values are used but it is not overwritten, so progress is kept in memory only this run");
            return;
        }
        if (problems.Count > 0)
            Log.Warning($"Store file {path} could not be read in full ({string.Join("; ", problems)}); those entries are left out. The old file is kept as {Backup(path, bytes)}");
    }

    /// <summary>Reads the file into memory and returns its format version; entries that cannot be read are named in <paramref name="problems"/>. A file that is not an object of sections throws.</summary>
    static int Read(byte[] bytes, List<string> problems)
    {
        var utf8 = bytes.AsMemory();
        if (utf8.Span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        using var doc = JsonDocument.Parse(utf8);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        int version = 1;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            if (!seen.Add(entry.Name)) problems.Add($"\"{entry.Name}\" is repeated; every copy is read");
            switch (entry.Name)
            {
                case "version": version = Version(entry.Value); break;
                case "ints": ReadSection(entry, problems, ReadInt); break;
                case "floats": ReadSection(entry, problems, ReadFloat); break;
                case "strings": ReadSection(entry, problems, ReadString); break;
                default:
                    Unknown.RemoveAll(u => u.Name == entry.Name);
                    Unknown.Add((entry.Name, entry.Value.GetRawText()));
                    break;
            }
        }
        return version;
    }

    static int Version(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= 1
            ? n : throw new FormatException($"\"version\" is {v.GetRawText()}, not a whole number of 1 or more");

    /// <summary>One slot section: an object whose entries are read one by one; a section of another shape makes the file unreadable.</summary>
    static void ReadSection(JsonProperty section, List<string> problems, Func<string, JsonElement, string?> read)
    {
        if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section.Name}\" is not an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in section.Value.EnumerateObject())
        {
            string name = $"\"{section.Name}.{entry.Name}\"";
            if (!seen.Add(entry.Name)) problems.Add($"{name} is repeated; the last one counts");
            if (read(entry.Name, entry.Value) is { } fault) problems.Add($"{name} {fault}");
        }
    }

    // Each returns null when the entry was read, or what is wrong with it.
    static string? ReadInt(string key, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long n)) return $"is {Shown(v)}, not a whole number";
        Ints[key] = n;
        return null;
    }

    // Non-finite floats were once written as the words float.ToString gives them; they are not read back.
    static string? ReadFloat(string key, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return $"is {Shown(v)}, not a number";
        float f = (float)d;
        if (!float.IsFinite(f)) return $"is {Shown(v)}, beyond the range of a number";
        Floats[key] = f;
        return null;
    }

    static string? ReadString(string key, JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.String) return $"is {Shown(v)}, not a text";
        try
        {
            Strings[key] = v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return $"is {Shown(v)}, not a whole text (a lone surrogate)";
        }
        return null;
    }

    static string Shown(JsonElement v)
    {
        string raw = v.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    /// <summary>Copies the file's bytes beside it under a name no earlier backup has; returns the name, or why no copy was made.</summary>
    static string Backup(string path, byte[] bytes)
    {
        string stamp = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string name = n == 1 ? stamp : stamp + "-" + n;
            try
            {
                using var file = new FileStream(name, FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                file.Flush(flushToDisk: true);
                return name;
            }
            catch (IOException) when (File.Exists(name) && n < 1000)
            {
                // Another backup of the same millisecond: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "(could not be copied: " + e.Message + ")";
            }
        }
    }
}
