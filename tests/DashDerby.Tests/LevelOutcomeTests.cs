using System.Text.RegularExpressions;
using Xunit;

namespace DashDerby.Tests;

// Late levels played through the real flow: a runner that chooses well gets through the two-mine
// rows to the finish, and one that takes the worse gate of every pair does not win.
public class LevelOutcomeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-levels-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(10, "--autoplay")]
    [InlineData(11, "--autoplay")]
    public void GoodRunner_CrossesTheMineRows_AndFinishes(int level, string autopilot)
    {
        var (runner, _) = Play(level, autopilot);
        Assert.Equal("True", runner.Groups[2].Value);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void RunnerTakingTheWorseGates_DoesNotWin(int level)
    {
        var (_, result) = Play(level, "--autoplay-bad");
        Assert.Equal("GameOver", result.Groups[1].Value);
        Assert.True(int.Parse(result.Groups[2].Value) > 3, result.Value);
    }

    (Match Runner, Match Result) Play(int level, string autopilot)
    {
        string store = Path.Combine(_dir, $"store-{level}.json");
        var output = new StringWriter();
        int code = App.Run(["--headless", autopilot, "--levels", "1", "--level", level.ToString(), "--seed", "1",
            "--frames", "20000", "--store", store], output, new StringWriter());
        Assert.Equal(0, code);
        string text = output.ToString();
        var runner = Regex.Match(text, @"^runner: place (\d+) isFinish (True|False)", RegexOptions.Multiline);
        var result = Regex.Match(text, $@"^level {level}: (LevelCompleted|GameOver) place (\d+)", RegexOptions.Multiline);
        Assert.True(runner.Success && result.Success, text);
        return (runner, result);
    }
}
