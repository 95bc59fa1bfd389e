/*
 * Runs LevelLibrary.Load on a temporary folder of level files and checks which levels survive,
 * which messages are reported and when a level is really built. LoadWith is the short form for
 * tests that only need counts, and it passes through TemplatesWith, which writes the files and
 * calls the loader. The loader takes its file reader as a delegate, so a test can make one path
 * throw without touching real file permissions.
 */
using DashDerby.Content.Levels;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// A level file that could not be read (permission denied) stopped the game, though the other levels were fine.
public class LevelLibraryTests
{
    static (int Built, List<string> Errors) LoadWith(params (string Name, bool Readable)[] files)
    {
        var (templates, errors) = TemplatesWith(files.Select(f => (f.Name, f.Readable, (string?)null)).ToArray());
        return (templates.Count, errors);
    }

    /// <summary>
    /// A null Text means a copy of the shipped level1.json, so a test writes out content only for
    /// the file it wants broken. The folder name carries a new Guid, which keeps runs apart, and
    /// the finally block deletes the folder even when loading throws.
    /// </summary>
    static (List<Engine.SceneObject> Templates, List<string> Errors) TemplatesWith(params (string Name, bool Readable, string? Text)[] files)
    {
        GameHost.Start(new HostOptions());
        var folder = Path.Combine(Path.GetTempPath(), "dashderby-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string shipped = File.ReadAllText(Path.Combine(LevelLibrary.Folder, "level1.json"));
            foreach (var (name, _, text) in files) File.WriteAllText(Path.Combine(folder, name), text ?? shipped);
            var errors = new List<string>();
            // Single throws if the loader asks for a file the test did not list, so a stray read
            // cannot pass unnoticed. The errors list is filled by the loader while it runs.
            var built = LevelLibrary.Load(folder, path =>
                files.Single(f => f.Name == Path.GetFileName(path)).Readable
                    ? File.ReadAllText(path)
                    : throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."), errors);
            return (built, errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Load_OneFileCannotBeRead_TheOthersPlay()
    {
        var (built, errors) = LoadWith(("level1.json", true), ("level2.json", false), ("level3.json", true));
        Assert.Equal(2, built);
        var error = Assert.Single(errors);
        Assert.StartsWith("Levels/level2.json: cannot be read (Access to the path", error);
    }

    [Fact]
    public void Load_NoFileCanBeRead_SaysThereIsNoPlayableLevel()
    {
        var (built, errors) = LoadWith(("level1.json", false));
        Assert.Equal(0, built);
        // The first message is about the unreadable file itself; the second is added because
        // nothing was left to play.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Levels: no playable level in ", errors[1]);
    }

    // The menu used to wait for every level to be built. Start-up only reads and checks the files:
    // a broken one still gets its message then, and a level is built when it is first played.
    [Fact]
    public void Load_ChecksEveryFileAtOnce_ButBuildsALevelOnlyWhenItIsCopied()
    {
        var (templates, errors) = TemplatesWith(("level1.json", true, null), ("level2.json", true, "{ \"name\": 3 }"), ("level3.json", true, null));

        Assert.Equal(2, templates.Count);
        Assert.StartsWith("Levels/level2.json: ", Assert.Single(errors));
        Assert.All(templates, t => Assert.True(t.IsUnfilledTemplate));

        // The broken level2 is skipped, so index 1 is level3. Copying it must fill that template
        // alone, while index 0 stays unfilled.
        var played = Engine.SceneObject.Instantiate(templates[1]);
        Assert.False(templates[1].IsUnfilledTemplate);
        Assert.True(templates[0].IsUnfilledTemplate);
        Assert.NotNull(played.Transform.GetChild(0).SceneObject.GetComponent<Engine.SplinePath>());
    }
}
