using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit;

namespace DashDerby.Tests;

// A whole level through the real flow, headless: the autopilot presses play, steers, the race
// ends at the finish, the result screen moves on, and the store holds what the report says.
public class HeadlessRaceTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-race-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static int Reward(int place) => place switch { 1 => 300, 2 => 200, 3 => 100, _ => 50 };

    [Fact]
    public void AutoplayOneLevel_ReportsTheResult_AndTheStoreAgrees()
    {
        string store = Path.Combine(_dir, "store.json");
        var output = new StringWriter();
        int code = App.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--store", store], output, new StringWriter());
        Assert.Equal(0, code);
        string text = output.ToString();

        Assert.Contains("State Playing", text);
        Assert.Matches(new Regex(@"^gate [+-]?\d+", RegexOptions.Multiline), text);
        var runner = Regex.Match(text, @"^runner: place (\d+) isFinish (True|False) percent (\d\.\d{3})", RegexOptions.Multiline);
        Assert.True(runner.Success, text);
        var level = Regex.Match(text, @"^level 1: (LevelCompleted|GameOver) place (\d+) time (\d\d:\d\d\.\d\d) coins (\d+)", RegexOptions.Multiline);
        Assert.True(level.Success, text);

        bool won = level.Groups[1].Value == "LevelCompleted";
        int place = int.Parse(level.Groups[2].Value);
        int coins = int.Parse(level.Groups[4].Value);
        Assert.Equal(won, place is >= 1 and <= 3);
        if (runner.Groups[2].Value == "True") Assert.Equal(Reward(place), coins);
        // The race is seeded: seed 1 on level 1 (with its bike and boat stretches, the race
        // starting after the 3-2-1 count, no bot starting inside another racer, racers held on
        // the road by their ground ray) always ends second, with the second place's reward.
        Assert.Equal("LevelCompleted", level.Groups[1].Value);
        Assert.Equal(2, place);
        Assert.Equal(200, coins);

        using var saved = JsonDocument.Parse(File.ReadAllText(store));
        var ints = saved.RootElement.GetProperty("ints");
        Assert.Equal(coins, ints.GetProperty("Coin").GetInt32());
        int storedLevel = ints.TryGetProperty("Level", out var l) ? l.GetInt32() : 1;
        Assert.Equal(won ? 2 : 1, storedLevel);
        Assert.Equal(won ? 1 : 0, ints.GetProperty("IsWin").GetInt32());

        // The stage's field shrank while the race ran, and the line says what the store holds.
        var qualifiers = Regex.Match(text, @"^level 1: .* qualifiers (\d+)$", RegexOptions.Multiline);
        Assert.True(qualifiers.Success, text);
        int remaining = int.Parse(qualifiers.Groups[1].Value);
        Assert.InRange(remaining, 1, 19);
        Assert.Equal(remaining, ints.GetProperty("qualifiers").GetInt32());
    }

    [Fact]
    public void AutoplayWithCoinsToSpend_BuysTheUpgradeBeforeRacing_AndTheLevelLineShowsTheSpeeds()
    {
        // 120 coins at level 1: only the first item (Run, 50) is unlocked; the next Run level costs 100.
        string store = Path.Combine(_dir, "store.json");
        File.WriteAllText(store, """{ "version": 1, "ints": { "Coin": 120 }, "floats": {}, "strings": {} }""");
        var output = new StringWriter();
        int code = App.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--store", store], output, new StringWriter());
        Assert.Equal(0, code);
        string text = output.ToString();

        var level = Regex.Match(text, @"^level 1: \w+ place (\d+) time \S+ coins (\d+) speeds run (\d+) cycle (\d+) swim (\d+) boat (\d+) qualifiers \d+$", RegexOptions.Multiline);
        Assert.True(level.Success, text);
        Assert.Equal(["2", "1", "1", "1"], level.Groups.Values.Skip(3).Select(g => g.Value));
        int place = int.Parse(level.Groups[1].Value);
        Assert.Equal(70 + Reward(place), int.Parse(level.Groups[2].Value));
        using var saved = JsonDocument.Parse(File.ReadAllText(store));
        Assert.Equal(2, saved.RootElement.GetProperty("ints").GetProperty("RunSpeed").GetInt32());
    }
}
