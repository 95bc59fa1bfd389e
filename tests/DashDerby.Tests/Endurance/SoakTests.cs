using System.Globalization;
using System.Text.RegularExpressions;
using DashDerby.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace DashDerby.Tests.Endurance;

// Many autoplayed levels in one run of the real game: after every reload the scene objects kept
// over the load are as many as after the first one, and the run prints its peak and last memory.
// Short form in CI: 4 levels; long form by hand (DASHDERBY_LONG=1): 200 levels.
public class SoakTests(ITestOutputHelper output)
{
    static readonly Regex SceneLine = new(@"^scene Main: (\d+) objects kept, heap ([\d.]+) MB$");

    [Fact]
    public void ManyLevels_ObjectsReturnToTheBaselineAfterEveryReload()
    {
        int levels = LongForm.Pick(4, 200);
        var store = Path.Combine(Path.GetTempPath(), "dashderby-soak-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using var game = new GameProcess("--headless", "--autoplay", "--levels", levels.ToString(CultureInfo.InvariantCulture),
                "--sdk-delay", "0", "--store", store);
            var lines = game.RemainingLines().ToList();
            Assert.Equal(0, game.ExitCode);

            var loads = lines.Select(l => SceneLine.Match(l)).Where(m => m.Success).ToList();
            Assert.Equal(levels + 1, loads.Count);
            int baseline = int.Parse(loads[0].Groups[1].Value);
            for (int i = 1; i < loads.Count; i++)
                Assert.True(int.Parse(loads[i].Groups[1].Value) == baseline, $"reload {i}: {loads[i].Groups[1].Value} objects kept, {baseline} after the first load");
            Assert.Equal(levels, lines.Count(l => l.StartsWith("level ", StringComparison.Ordinal)));
            var heaps = loads.Select(m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)).ToList();
            var memory = Assert.Single(lines, l => l.StartsWith("memory: ", StringComparison.Ordinal));
            output.WriteLine($"{levels} levels, {baseline} objects kept at every load; heap after the first load {heaps[0]:0.0} MB, highest {heaps.Max():0.0} MB, last {heaps[^1]:0.0} MB; {memory}");
        }
        finally
        {
            File.Delete(store);
        }
    }
}
