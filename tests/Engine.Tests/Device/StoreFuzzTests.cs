/*
 * Builds store files from small generators, keys and values into sections and sections into files,
 * and sends each through one round: open, read, set a marker, save, open again. The store and the
 * log event are static, and all rounds share one folder and one list of lines. Each round
 * therefore clears both first, and the finally block releases the statics.
 */
using System.Text;
using CsCheck;
using DashDerby.Tests.Shared;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

// Store files made of the store's own parts put together wrongly (repeated and misplaced keys,
// values of every JSON kind, words for numbers, versions), and of stray bytes: opening never
// throws, a file that was read is kept or backed up, and what the store saves reads back whole.
public class StoreFuzzTests
{
    /// <summary>
    /// So few names make repeated keys likely within a section of up to five entries.
    /// </summary>
    static readonly Gen<string> Key = Gen.OneOf("Coin", "Level", "Best", "PlayerName", "Sensivity", "x");

    /// <summary>
    /// Each value is raw JSON text, ready to paste after a colon. JSON has no NaN or infinity, so
    /// those doubles become 1e400, which is valid JSON but too large for a double.
    /// </summary>
    static readonly Gen<string> Value = Gen.OneOf(
        Gen.Long.Select(v => v.ToString()),
        Gen.Int[-3, 3].Select(v => v.ToString()),
        Gen.Double.Select(v => double.IsFinite(v) ? v.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "1e400"),
        Gen.OneOf("\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "1e39", "-1e39", "99999999999999999999", "null", "true", "[]", "{}", "\"\"", "\"Zoë\\u0000\"", "\"\\ud800\""),
        Gen.String[0, 8].Select(s => System.Text.Json.JsonSerializer.Serialize(s)));

    /// <summary>
    /// Name and body are drawn apart, so "version" can hold an object and "ints" a bare number.
    /// </summary>
    static readonly Gen<string> Section = Gen.Select(
        Gen.OneOf("ints", "floats", "strings", "version", "pets"),
        Gen.OneOf(
            Gen.Select(Key, Value, (k, v) => (k, v)).Array[0, 5].Select(e => "{" + string.Join(",", e.Select(p => $"\"{p.k}\":{p.v}")) + "}"),
            Value),
        (name, body) => $"\"{name}\":{body}");

    static readonly Gen<byte[]> File = Gen.OneOf(
        Section.Array[0, 6].Select(s => Encoding.UTF8.GetBytes("{" + string.Join(",", s) + "}")),
        Gen.Select(Section.Array[1, 4], Gen.Int[0, 64], Gen.Byte.Array[1, 4], (s, at, junk) =>
        {
            var bytes = Encoding.UTF8.GetBytes("{" + string.Join(",", s) + "}").ToList();
            // InsertRange throws past the end of the list, so the position is capped: in a 10-byte
            // file, position 64 becomes 10 and the junk is appended.
            bytes.InsertRange(Math.Min(at, bytes.Count), junk);
            return bytes.ToArray();
        }),
        Gen.Byte.Array[0, 40]);

    [Fact]
    public void Open_AnyFile_NeverThrowsAndWhatItSavesReadsBackWhole()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var lines = new List<string>();
        void Listen(LogLevel level, string text) { if (level != LogLevel.Info) lines.Add(text); }
        Log.Message += Listen;
        try
        {
            LongForm.Fuzz(File, bytes =>
            {
                // File is the generator here, hence the full System.IO.File. Old backups must go,
                // or Assert.Single would count those of earlier rounds.
                foreach (var f in Directory.GetFiles(dir.Path)) System.IO.File.Delete(f);
                System.IO.File.WriteAllBytes(path, bytes);
                lines.Clear();

                KeyValueStore.Open(path);
                bool keptAside = lines.Any(l => l.Contains("could not be read"));
                bool newer = lines.Any(l => l.Contains("newer version"));
                if (keptAside) Assert.Equal(bytes, System.IO.File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir.Path, "store.json.corrupt-*"))));
                // The fallback -7 stands for a missing or unreadable Coin, which must read the
                // same after saving.
                int coin = KeyValueStore.GetInt("Coin", -7);
                KeyValueStore.SetString("fuzz", "saved");
                KeyValueStore.Save();
                if (newer)
                {
                    // Nothing was written to a newer file, so the marker cannot be read back and
                    // the round ends here.
                    Assert.Equal(bytes, System.IO.File.ReadAllBytes(path));
                    return;
                }

                lines.Clear();
                KeyValueStore.Open(path);
                // Only complaints about the file count; a "Store key" line from reading Coin is
                // allowed.
                Assert.DoesNotContain(lines, l => l.StartsWith("Store file"));
                Assert.Equal(coin, KeyValueStore.GetInt("Coin", -7));
                Assert.Equal("saved", KeyValueStore.GetString("fuzz"));
            });
        }
        finally
        {
            Log.Message -= Listen;
            // Moves the static store off the temporary file before the folder is disposed.
            KeyValueStore.Open(null);
        }
    }
}
