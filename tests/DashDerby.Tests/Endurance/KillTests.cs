using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using DashDerby.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace DashDerby.Tests.Endurance;

// The real game, playing by itself, killed with SIGKILL at random moments (many of them right
// after a level result, or in the seconds of the podium that follow): the store always parses,
// and no level, coin, upgrade or best the run had printed is missing from it afterwards. Short form in CI:
// 50 kills in two lanes; long form by hand (DASHDERBY_LONG=1): 200 kills, one lane.
public class KillTests(ITestOutputHelper output)
{
    static readonly Regex LevelLine = new(@"^level (\d+): (LevelCompleted|GameOver) place \S+ time \S+ coins (\d+) speeds run (\d+) cycle (\d+) swim (\d+) boat (\d+) ");

    static readonly Regex BestLine = new(@"^best (\S+)$");

    static readonly string[] SpeedKeys = ["RunSpeed", "BikeSpeed", "SwimSpeed", "BoatSpeed"];

    /// <summary>What the runs have printed so far: the store must hold at least this. Speeds are the four upgrade levels, "r,c,s,b".</summary>
    sealed record Progress(int Level, int Coin, string Speeds, float Best)
    {
        public static Progress Fresh => new(1, 0, "1,1,1,1", 0f);

        /// <summary>The progress after one printed line: a level line or the best line after it.</summary>
        public Progress After(string line)
        {
            if (BestLine.Match(line) is { Success: true } best) return this with { Best = float.Parse(best.Groups[1].Value, CultureInfo.InvariantCulture) };
            if (LevelLine.Match(line) is not { Success: true } level) return this;
            return this with
            {
                Level = int.Parse(level.Groups[1].Value) + (level.Groups[2].Value == "LevelCompleted" ? 1 : 0),
                Coin = int.Parse(level.Groups[3].Value),
                Speeds = string.Join(",", level.Groups.Values.Skip(4).Take(4).Select(g => g.Value)),
            };
        }
    }

    [Fact]
    public void KilledAtRandomMoments_NoReportedProgressIsLost()
    {
        int kills = LongForm.Pick(50, 200);
        int lanes = LongForm.On ? 1 : 2;
        var clock = Stopwatch.StartNew();
        var results = Enumerable.Range(0, lanes).AsParallel().WithDegreeOfParallelism(lanes)
            .Select(lane => Lane(lane, kills / lanes + (lane < kills % lanes ? 1 : 0)))
            .ToList();
        output.WriteLine($"{kills} kills in {lanes} lane(s), {clock.Elapsed.TotalSeconds:0} s: " + string.Join("; ", results));
    }

    static string Lane(int lane, int kills)
    {
        var dir = Path.Combine(Path.GetTempPath(), "dashderby-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var store = Path.Combine(dir, "store.json");
            var random = new Random(1900 + lane);
            var reported = Progress.Fresh;
            int atResult = 0, levels = 0;
            for (int k = 0; k < kills; k++)
            {
                using var game = new GameProcess("--headless", "--autoplay", "--levels", "100000", "--sdk-delay", "0",
                    "--seed", (lane * 1000 + k + 1).ToString(CultureInfo.InvariantCulture), "--store", store);
                // A third of the kills land on a level result, and another third in the podium seconds after one.
                int mode = random.Next(3);
                var until = Stopwatch.StartNew();
                double wait = mode == 0 ? 0.05 + random.NextDouble() * 3 : double.MaxValue;
                double afterResult = mode == 1 ? 0 : random.NextDouble() * 3.5;
                while (until.Elapsed.TotalSeconds < wait)
                {
                    var line = game.NextLine(TimeSpan.FromMilliseconds(20));
                    if (line is null)
                    {
                        Assert.False(game.OutputEnded, $"the game ended by itself (exit {(game.HasExited ? game.ExitCode : 0)}): {string.Join(" | ", game.Errors)}");
                        continue;
                    }
                    reported = reported.After(line);
                    if (LevelLine.IsMatch(line)) levels++;
                    if (mode != 0 && wait == double.MaxValue && line is "State LevelCompleted" or "State GameOver")
                    {
                        wait = until.Elapsed.TotalSeconds + afterResult;
                        atResult++;
                    }
                }
                game.Kill();
                // Lines the game printed before it died were reported too.
                foreach (var line in game.RemainingLines())
                {
                    reported = reported.After(line);
                    if (LevelLine.IsMatch(line)) levels++;
                }
                Check(dir, store, reported, k);
            }
            return $"lane {lane}: {kills} kills, {atResult} at or after a result, {levels} level lines, ends at level {reported.Level} with {reported.Coin} coins";
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static void Check(string dir, string store, Progress reported, int kill)
    {
        string where = $"after kill {kill + 1}";
        Assert.True(Directory.GetFiles(dir, "store.json.corrupt-*").Length == 0, $"{where}: the store had to be backed up as corrupt");
        if (!File.Exists(store))
        {
            Assert.Equal(Progress.Fresh, reported);
            return;
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(store));
        var root = doc.RootElement;
        int Int(string key, int fallback) => root.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : fallback;
        int level = Int("Level", 1), coin = Int("Coin", 0);
        var speeds = SpeedKeys.Select(k => Int(k, 1)).ToArray();
        var reportedSpeeds = reported.Speeds.Split(',').Select(int.Parse).ToArray();
        float best = root.GetProperty("floats").TryGetProperty("Best", out var b) ? b.GetSingle() : 0f;
        Assert.True(level >= reported.Level, $"{where}: level {level} stored, {reported.Level} reported");
        Assert.True(speeds.Zip(reportedSpeeds).All(p => p.First >= p.Second), $"{where}: upgrades {string.Join(",", speeds)} stored, {reported.Speeds} reported");
        Assert.True(best >= reported.Best, $"{where}: best {best} stored, {reported.Best} reported");
        // The autopilot spends coins on upgrades at a level's start; coins are checked while no
        // upgrade has been bought since the last report.
        if (!speeds.SequenceEqual(reportedSpeeds)) return;
        Assert.True(coin >= reported.Coin, $"{where}: {coin} coins stored, {reported.Coin} reported");
        // A win saved but not yet printed carries its podium reward (at least 100) in the same save.
        if (level > reported.Level)
            Assert.True(coin >= reported.Coin + 100, $"{where}: level {level} stored without its reward ({coin} coins, {reported.Coin} before)");
    }
}
