/*
 * Writes the store's in-memory slots to its JSON file when something has changed. Save checks the
 * dirty flag and the path, WriteAtomically fills a temporary file and renames it over the target,
 * and Write produces the JSON that Open reads back. An I/O or access failure sets the flag again,
 * so the next Save retries with the values held by then.
 */
using System.Text.Json;

namespace DashDerby.Engine;

public static partial class KeyValueStore
{
    /// <summary>Writes pending changes to the file now. Called by the host at the end of each frame and on quit.</summary>
    public static void Save()
    {
        // Open sets FilePath to null for an unreadable or newer-version file, so this test also
        // keeps such a file from being overwritten.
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
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // Disposing the writer pushes its buffered JSON into the stream, so this block
                // must end before the flush to disk.
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            // Reached only once the whole text is flushed and the stream closed; an earlier
            // failure leaves the old file untouched.
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }

    static void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("ints");
        // Sorting makes the order independent of the order in which slots were set.
        foreach (var key in Ints.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(key, Ints[key]);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var key in Floats.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(key, Floats[key]);
        w.WriteEndObject();
        w.WriteStartObject("strings");
        foreach (var key in Strings.Keys.Order(StringComparer.Ordinal)) w.WriteString(key, Strings[key]);
        w.WriteEndObject();
        foreach (var (name, json) in Unknown)
        {
            w.WritePropertyName(name);
            // The text came from GetRawText on a parsed document, so it is already valid JSON.
            w.WriteRawValue(json, skipInputValidation: true);
        }
        w.WriteEndObject();
    }
}
