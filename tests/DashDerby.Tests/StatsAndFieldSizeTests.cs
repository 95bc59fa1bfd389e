using System.Text.RegularExpressions;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Tests;

// The figures a run prints for measurements, and the field size benchmarks and demos ask for.
public class StatsAndFieldSizeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-stats-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static readonly Regex StatsLine = new(
        @"^stats: frames (\d+), mean (\d+\.\d{3}) ms, p95 (\d+\.\d{3}) ms, fps (\d+\.\d), draw calls (\d+), triangles (\d+), allocated (\d+) bytes/frame$",
        RegexOptions.Multiline);

    [Fact]
    public void Stats_HeadlessRun_EndsWithOneStatsLineOverEveryFrame()
    {
        var output = new StringWriter();
        int code = App.Run(["--headless", "--frames", "90", "--stats", "--store", Path.Combine(_dir, "store.json")], output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().TrimEnd().Split(Environment.NewLine);
        var m = StatsLine.Match(lines[^1]);
        Assert.True(m.Success, lines[^1]);
        Assert.Single(StatsLine.Matches(output.ToString()));
        Assert.Equal("90", m.Groups[1].Value);
        double mean = double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        double p95 = double.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(mean > 0 && p95 > 0, lines[^1]);
        Assert.Equal("0", m.Groups[5].Value); // nothing is drawn headless
    }

    // A cold start is measured from the process's start to the end of the menu's first frame.
    [Theory]
    [InlineData("0", 5, true)]
    [InlineData("2", 5, false)] // the loading scene still waits for the SDK
    public void Stats_HeadlessRun_SaysWhenTheMenuCameUp(string sdkDelay, int frames, bool reached)
    {
        var output = new StringWriter();
        App.Run(["--headless", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--sdk-delay", sdkDelay, "--stats",
            "--store", Path.Combine(_dir, "store.json")], output, new StringWriter());

        var lines = output.ToString().TrimEnd().Split(Environment.NewLine);
        if (reached) Assert.Matches(@"^start-up: menu after \d+ ms$", lines[^2]);
        else Assert.Equal("start-up: the run never reached the menu", lines[^2]);
    }

    [Fact]
    public void Stats_NotAsked_NoStatsLine()
    {
        var output = new StringWriter();
        App.Run(["--headless", "--frames", "5", "--store", Path.Combine(_dir, "store.json")], output, new StringWriter());
        Assert.DoesNotMatch(StatsLine, output.ToString());
        Assert.DoesNotContain("start-up:", output.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(60)]
    [InlineData(150)]
    public void Racers_N_GivesAFieldOfN(int racers)
    {
        // Sixty frames take the run past the load of "Main", whose first frame fills the start area.
        App.Run(["--headless", "--frames", "60", "--sdk-delay", "0", "--racers", racers.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--store", Path.Combine(_dir, "store.json")], new StringWriter(), new StringWriter());

        Assert.Equal(racers, A.Characters.Count);
        Assert.Null(LevelSpawner.FieldSize); // the next run plays the level's own field
    }
}
