using DashDerby.Tests.Endurance;
using Xunit;

namespace DashDerby.Tests;

// With no level that could be read, the game logged the error and then ran an empty race for
// ever (a headless run exited 0); and each level error was logged twice.
public class NoPlayableLevelTests
{
    [Fact]
    public void Run_OnlyBrokenLevelFiles_LogsEachOnceSaysSoAndExitsNonZero()
    {
        var copy = Path.Combine(Path.GetTempPath(), "dashderby-nolevel-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The executable beside this test, with a Levels folder of its own.
            foreach (var dir in Directory.GetDirectories(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
                Directory.CreateDirectory(dir.Replace(AppContext.BaseDirectory, copy + Path.DirectorySeparatorChar));
            foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
                if (!file.Contains(Path.DirectorySeparatorChar + "Levels" + Path.DirectorySeparatorChar))
                    File.Copy(file, file.Replace(AppContext.BaseDirectory, copy + Path.DirectorySeparatorChar));
            File.WriteAllText(Path.Combine(copy, "Levels", "level1.json"), "{ \"name\": \"Broken\" }");

            using var game = new GameProcess(Path.Combine(copy, Path.GetFileName(GameProcess.Executable)),
                ["--headless", "--frames", "60", "--store", Path.Combine(copy, "store.json")]);
            var lines = game.RemainingLines().ToList();

            Assert.Equal(1, game.ExitCode);
            Assert.Single(game.Errors, e => e.Contains("Levels/level1.json: \"path\" is missing"));
            Assert.Contains("DashDerby: there is no playable level, so the game cannot start a race", game.Errors);
            Assert.DoesNotContain(lines, l => l.StartsWith("Scene \"Main\""));
        }
        finally
        {
            if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        }
    }
}
