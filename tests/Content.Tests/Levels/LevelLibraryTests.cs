using DashDerby.Content.Levels;
using DashDerby.Engine.Hosting;
using Xunit;

namespace DashDerby.Content.Tests.Levels;

// A level file that could not be read (permission denied) stopped the game, though the other levels were fine.
public class LevelLibraryTests
{
    static (int Built, List<string> Errors) LoadWith(params (string Name, bool Readable)[] files)
    {
        GameHost.Start(new HostOptions());
        var folder = Path.Combine(Path.GetTempPath(), "dashderby-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string shipped = File.ReadAllText(Path.Combine(LevelLibrary.Folder, "level1.json"));
            foreach (var (name, _) in files) File.WriteAllText(Path.Combine(folder, name), shipped);
            var errors = new List<string>();
            var built = LevelLibrary.Load(folder, path =>
                files.Single(f => f.Name == Path.GetFileName(path)).Readable
                    ? File.ReadAllText(path)
                    : throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."), errors);
            return (built.Count, errors);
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
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Levels: no playable level in ", errors[1]);
    }
}
