/*
 * Checks that the key-value store keeps its values across hosts and how it treats a file it cannot
 * read or write. Setting a value changes memory, and running a frame writes the file; starting
 * another host on the same path then loads it, so what is read afterwards comes from disk.
 * LoggedHost is used where the log matters, as it gathers the lines written there. Three cases are
 * told apart on opening: a missing file is silently empty, unreadable content is backed up with a
 * warning, and a file that cannot be opened is left alone with an error.
 */
using System.Text.Json;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Engine.Tests.Device;

public class KeyValueStoreTests
{
    [Fact]
    public void Save_ThenReopen_GivesEveryKindBack()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        KeyValueStore.SetInt("coins", 1234);
        // The extremes and 0.1f must survive the trip through JSON text unchanged; they are
        // compared without tolerance.
        KeyValueStore.SetInt("negative", int.MinValue);
        KeyValueStore.SetFloat("volume", 0.1f);
        KeyValueStore.SetFloat("tiny", 1e-7f);
        KeyValueStore.SetFloat("huge", float.MaxValue);
        // Quotes, backslash and line break must be escaped in JSON, and the other characters need
        // a matching encoding on writing and reading.
        KeyValueStore.SetString("name", "Zoë \"the \\ fast\"\n✓");
        KeyValueStore.SetString("empty", "");
        host.RunFrame();

        GameHost.Start(new HostOptions { StorePath = path });

        Assert.Equal(1234, KeyValueStore.GetInt("coins"));
        Assert.Equal(int.MinValue, KeyValueStore.GetInt("negative"));
        Assert.Equal(0.1f, KeyValueStore.GetFloat("volume"));
        Assert.Equal(1e-7f, KeyValueStore.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, KeyValueStore.GetFloat("huge"));
        Assert.Equal("Zoë \"the \\ fast\"\n✓", KeyValueStore.GetString("name"));
        Assert.True(KeyValueStore.HasKey("empty"));
        Assert.Equal(-1, KeyValueStore.GetInt("missing", -1));
        Assert.Equal("x", KeyValueStore.GetString("missing", "x"));
    }

    [Fact]
    public void DeleteAll_ThenReopen_IsEmpty()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        KeyValueStore.SetInt("coins", 5);
        KeyValueStore.SetString("skin", "red");
        host.RunFrame();
        // Both keys are already in the file by now, so the next save has to replace it, not just
        // skip writing.
        KeyValueStore.DeleteAll();
        host.RunFrame();

        GameHost.Start(new HostOptions { StorePath = path });

        Assert.False(KeyValueStore.HasKey("coins"));
        Assert.False(KeyValueStore.HasKey("skin"));
    }

    [Fact]
    public void SetOtherKind_SameKey_ReplacesTheSlot()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        // Ints, floats and strings share one set of keys: setting level as a string drops the int
        // 3, so asking for the int yields the default.
        KeyValueStore.SetInt("level", 3);
        KeyValueStore.SetString("level", "three");
        KeyValueStore.SetFloat("speed", 2.5f);
        KeyValueStore.SetInt("speed", 2);
        host.RunFrame();

        GameHost.Start(new HostOptions { StorePath = path });

        Assert.Equal(-1, KeyValueStore.GetInt("level", -1));
        Assert.Equal("three", KeyValueStore.GetString("level"));
        Assert.Equal(-1f, KeyValueStore.GetFloat("speed", -1f));
        Assert.Equal(2, KeyValueStore.GetInt("speed"));
    }

    [Fact]
    public void Save_EachFrame_LeavesOneCompleteJsonFileAndNoTemporary()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        for (int i = 0; i < 20; i++)
        {
            KeyValueStore.SetInt("frame", i);
            host.RunFrame();
            // Parsing fails on a half-written file, and the value must be this round's, so each
            // frame's save is finished when RunFrame returns.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal(i, doc.RootElement.GetProperty("ints").GetProperty("frame").GetInt32());
        }

        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Save_MissingFolder_IsCreated()
    {
        using var dir = new TempFolder();
        var path = Path.Combine(dir.Path, "deeper", "still", "store.json");
        var host = GameHost.Start(new HostOptions { StorePath = path });
        KeyValueStore.SetInt("coins", 9);
        host.RunFrame();

        GameHost.Start(new HostOptions { StorePath = path });
        Assert.Equal(9, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void Save_FolderCannotBeMade_LogsAnErrorAndKeepsTheValues()
    {
        using var dir = new TempFolder();
        // A file under the folder's name makes creating the folder fail.
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        var path = Path.Combine(dir.Path, "blocker", "store.json");
        using var logged = new LoggedHost(path);
        KeyValueStore.SetInt("coins", 77);
        KeyValueStore.SetString("skin", "gold");
        logged.Host.RunFrame();

        var error = Assert.Single(logged.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith($"Store file {path} could not be written", error.Text);
        Assert.Equal(77, KeyValueStore.GetInt("coins"));
        Assert.Equal("gold", KeyValueStore.GetString("skin"));
    }

    /// <summary>
    /// The rows cover text that is not JSON, an empty file, a wrong root, values of the wrong type
    /// and sections that are not objects. The last has a good ints section beside a bad floats one:
    /// the file is taken whole or not at all, so coins is missing there too.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"coins\": \"many\"}}")]
    [InlineData("{\"ints\": {\"coins\": null}}")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}")]
    [InlineData("{\"strings\": {\"name\": 5}}")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("{\"ints\": {\"coins\": 3}, \"floats\": [1]}")]
    public void Open_CorruptFile_EmptyStoreBackupAndWarning(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        File.WriteAllText(path, content);

        using var logged = new LoggedHost(path);

        Assert.False(KeyValueStore.HasKey("coins"));
        Assert.False(KeyValueStore.HasKey("name"));
        var warning = Assert.Single(logged.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Store file {path} could not be read", warning.Text);
        // The old content must survive under the new name, and the warning names that file so it
        // can be found.
        var backup = Assert.Single(Directory.GetFiles(dir.Path, "store.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(backup));
        Assert.Contains(backup, warning.Text);
    }

    [Fact]
    public void Open_MissingFile_EmptyStoreWithoutWarning()
    {
        using var dir = new TempFolder();
        using var logged = new LoggedHost(dir.File("store.json"));

        Assert.False(KeyValueStore.HasKey("coins"));
        Assert.Empty(logged.Lines);
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void Open_FileThatCannotBeOpened_IsNeverOverwritten()
    {
        using var dir = new TempFolder();
        var path = dir.File("store.json");
        const string progress = "{\"ints\": {\"Level\": 12}}";
        File.WriteAllText(path, progress);
        // FileShare.None makes the host's attempt to open the file fail although its content is
        // valid, so it must not be treated as corrupt.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var logged = new LoggedHost(path);
            var error = Assert.Single(logged.Lines);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.StartsWith($"Store file {path} could not be opened", error.Text);
            // The store works from memory here; saving this lone Level 1 would wipe out the 12
            // that was never loaded.
            KeyValueStore.SetInt("Level", 1);
            logged.Host.RunFrame();
            Assert.Equal(1, KeyValueStore.GetInt("Level"));
        }
        // Read after the block has released the lock. The old text must be intact, and the single
        // file means neither a backup nor a temporary was left.
        Assert.Equal(progress, File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(dir.Path));
    }
}
