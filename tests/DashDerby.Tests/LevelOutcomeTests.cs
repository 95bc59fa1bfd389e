using System.Text.RegularExpressions;
using Xunit;

namespace DashDerby.Tests;

// Levels played through the real flow: a runner that chooses well wins the early levels and gets
// through the late levels' two-mine rows to the finish, and one that takes the worse gate of
// every pair does not win.
public class LevelOutcomeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-levels-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Level 3's hazards and level 4's bump fields must leave a good runner the podium: they are
    // meant to be won most of the time.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void GoodRunner_WinsAnEarlyLevel(int level, int seed)
    {
        var (runner, result) = Play(level, "--autoplay", seed);
        Assert.Equal("True", runner.Groups[2].Value);
        Assert.Equal("LevelCompleted", result.Groups[1].Value);
        Assert.InRange(int.Parse(result.Groups[2].Value), 1, 3);
    }

    [Theory]
    [InlineData(10, "--autoplay")]
    [InlineData(11, "--autoplay")]
    public void GoodRunner_CrossesTheMineRows_AndFinishes(int level, string autopilot)
    {
        var (runner, _) = Play(level, autopilot);
        Assert.Equal("True", runner.Groups[2].Value);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12)]
    public void RunnerTakingTheWorseGates_DoesNotWin(int level)
    {
        var (_, result) = Play(level, "--autoplay-bad");
        Assert.Equal("GameOver", result.Groups[1].Value);
        Assert.True(int.Parse(result.Groups[2].Value) > 3, result.Value);
    }

    (Match Runner, Match Result) Play(int level, string autopilot, int seed = 1)
    {
        string store = Path.Combine(_dir, $"store-{level}.json");
        var output = new StringWriter();
        int code = App.Run(["--headless", autopilot, "--levels", "1", "--level", level.ToString(), "--seed", seed.ToString(),
            "--frames", "20000", "--store", store], output, new StringWriter());
        Assert.Equal(0, code);
        string text = output.ToString();
        var runner = Regex.Match(text, @"^runner: place (\d+) isFinish (True|False)", RegexOptions.Multiline);
        var result = Regex.Match(text, $@"^level {level}: (LevelCompleted|GameOver) place (\d+)", RegexOptions.Multiline);
        Assert.True(runner.Success && result.Success, text);
        return (runner, result);
    }
}
