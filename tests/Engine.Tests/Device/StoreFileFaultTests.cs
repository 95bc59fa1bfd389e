/*
 * Writes a store file by hand into a temporary folder, opens it through a host, and checks the
 * values KeyValueStore returns, the lines LoggedHost collected and the bytes left on disk.
 * KeyValueStore is static, so what a test reads belongs to the host started last. LoggedHost
 * subscribes to the log before it starts its host, which is how messages written while the file is
 * being opened are caught.
 */
using System.Text;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

/// <summary>Store files that are damaged, hand-edited or written by another version: what can be read is kept, what cannot is named, nothing is lost.</summary>
public class StoreFileFaultTests
{
    /// <summary>
    /// The end of the backup's name is left open because it differs from one backup to the next;
    /// store.json itself does not match the pattern.
    /// </summary>
    static string[] Backups(TempFolder dir) => Directory.GetFiles(dir.Path, "store.json.corrupt-*");

    // Each file keeps its readable entries; the warning names every entry it left out, and the file is backed up.
    [Theory]
    [InlineData("{\"ints\":{\"Coin\":500,\"Coin\":500}}", "Coin=500", "\"ints.Coin\" is repeated")]
    [InlineData("{\"ints\":{\"Coin\":500},\"ints\":{\"Level\":7}}", "Coin=500 Level=7", "\"ints\" is repeated")]
    [InlineData("{\"ints\":{\"Coin\":500,\"Level\":\"seven\"}}", "Coin=500", "\"ints.Level\" is \"seven\", not a whole number")]
    [InlineData("{\"ints\":{\"Coin\":500,\"Level\":1.5}}", "Coin=500", "\"ints.Level\" is 1.5")]
    [InlineData("{\"ints\":{\"Coin\":500},\"floats\":{\"Best\":\"NaN\",\"Sensivity\":\"Infinity\"}}", "Coin=500", "\"floats.Best\" is \"NaN\", not a number; \"floats.Sensivity\"")]
    [InlineData("{\"ints\":{\"Coin\":500},\"floats\":{\"Best\":1e39}}", "Coin=500", "\"floats.Best\" is 1e39, beyond the range")]
    [InlineData("{\"ints\":{\"Coin\":500},\"strings\":{\"PlayerName\":null}}", "Coin=500", "\"strings.PlayerName\" is null, not a text")]
    public void Open_UnreadableEntries_KeepsTheRestAndNamesThem(string content, string kept, string named)
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        File.WriteAllText(path, content);

        using var opened = new LoggedHost(path);

        // The expected entries are packed in one text: "Coin=500 Level=7" becomes two GetInt
        // checks. The row with Coin repeated holds 500 both times, so it does not settle which of
        // two different values would win.
        foreach (var pair in kept.Split(' '))
        {
            var parts = pair.Split('=');
            Assert.Equal(int.Parse(parts[1]), KeyValueStore.GetInt(parts[0]));
        }
        // Only fails on a second warning, so a file with two bad entries, such as Best and
        // Sensivity, must name both in the same message.
        var warning = opened.Only(LogLevel.Warning);
        Assert.StartsWith($"Store file {path} could not be read in full", warning);
        Assert.Contains(named, warning);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Backups(dir))));
    }

    [Fact]
    public void GetInt_ValueStoredAsAnotherKindOrBeyondTheRange_IsNamedInAWarning()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        // These entries are well-formed, so opening logs nothing; the trouble shows only when a
        // key is read. Coin sits under floats to be asked for as the wrong kind.
        File.WriteAllText(path, "{\"ints\":{\"Big\":5000000000,\"Small\":-5000000000},\"floats\":{\"Coin\":500}}");
        using var opened = new LoggedHost(path);

        Assert.Equal(7, KeyValueStore.GetInt("Coin", 7));
        // The same read again must not log again: the three lines counted below are one each for
        // Coin, Big and Small.
        Assert.Equal(7, KeyValueStore.GetInt("Coin", 7));
        // A number out of range reads as the nearest end of the int range; it neither wraps round
        // nor gives the default.
        Assert.Equal(int.MaxValue, KeyValueStore.GetInt("Big"));
        Assert.Equal(int.MinValue, KeyValueStore.GetInt("Small"));

        Assert.Equal(3, opened.Lines.Count);
        Assert.Contains("Store key Coin is read as a whole number but holds another kind", opened.Lines[0].Text);
        Assert.Contains("Store key Big holds 5000000000, beyond the whole-number range; it reads as 2147483647", opened.Lines[1].Text);
        Assert.Contains("Store key Small holds -5000000000", opened.Lines[2].Text);
    }

    // A newer game's file: its values are used, and saving never replaces it.
    [Fact]
    public void Open_FileOfANewerVersion_IsReadButNeverOverwritten()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        const string newer = "{\"version\": 99, \"ints\": {\"Coin\": 500}, \"pets\": {\"cat\": 1}}";
        File.WriteAllText(path, newer);
        using var opened = new LoggedHost(path);

        Assert.Equal(500, KeyValueStore.GetInt("Coin"));
        KeyValueStore.SetInt("Coin", 550);
        // A frame after a change is enough to write an ordinary file, so this frame and the Quit
        // after it are the moments when the newer file could be overwritten.
        opened.Host.RunFrame();
        opened.Host.Quit();

        Assert.Contains("written by a newer version of the game (version 99)", opened.Only(LogLevel.Error));
        Assert.Equal(newer, File.ReadAllText(path));
        // The change is refused only on disk: memory gives 550 while the file still says 500.
        Assert.Equal(550, KeyValueStore.GetInt("Coin"));
    }

    [Fact]
    public void Save_SectionsThisVersionDoesNotKnow_AreWrittenBack()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        File.WriteAllText(path, "{\"version\": 1, \"ints\": {\"Coin\": 500}, \"pets\": {\"cat\": [1, 2]}}");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        KeyValueStore.SetInt("Coin", 600);
        host.RunFrame();

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Only the content has to survive, not the layout, so spaces and line breaks are taken out
        // before comparing.
        Assert.Equal("[1,2]", doc.RootElement.GetProperty("pets").GetProperty("cat").GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", ""));
        Assert.Equal(600, doc.RootElement.GetProperty("ints").GetProperty("Coin").GetInt32());
    }

    // The backup is the file's own bytes (a byte-order mark and bytes that are not UTF-8 included),
    // and a second corrupt start in the same second keeps the first backup.
    [Fact]
    public void Open_CorruptFileTwiceInASecond_TwoByteExactBackups()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        // The bytes 0xFF and 0xFE never occur in UTF-8. Decoding the file to text and encoding it
        // again would replace them, so only a copy of the raw bytes can match.
        byte[] first = [0xEF, 0xBB, 0xBF, (byte)'{', 0xFF, 0xFE, (byte)'"'];
        byte[] second = Encoding.UTF8.GetBytes("{\"ints\": [");

        File.WriteAllBytes(path, first);
        // The empty block is enough, since opening makes the backup. Disposing takes the listener
        // off the static log event.
        using (new LoggedHost(path)) { }
        File.WriteAllBytes(path, second);
        using (new LoggedHost(path)) { }

        var contents = Backups(dir).Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, contents.Count);
        // Directory.GetFiles promises no order, so each backup is looked up by its content.
        Assert.Contains(contents, c => c.SequenceEqual(first));
        Assert.Contains(contents, c => c.SequenceEqual(second));
    }

    [Fact]
    public void Open_FileWithAByteOrderMark_IsRead()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"ints\": {\"Coin\": 5}}")]);
        using var opened = new LoggedHost(path);

        Assert.Equal(5, KeyValueStore.GetInt("Coin"));
        // A byte-order mark before sound JSON is no fault and must not raise a warning.
        Assert.Empty(opened.Lines);
    }
}
