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

    [Fact]
    public void Stats_NotAsked_NoStatsLine()
    {
        var output = new StringWriter();
        App.Run(["--headless", "--frames", "5", "--store", Path.Combine(_dir, "store.json")], output, new StringWriter());
        Assert.DoesNotMatch(StatsLine, output.ToString());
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
