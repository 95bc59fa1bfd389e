/*
 * Starts the game in-process through App.Run and checks the lines it prints when the SDK answers,
 * stays offline or delivers a remote gameplay value. Run demands exit code 0 and returns the
 * output as lines, which the tests then search for exact text, count and order. xUnit builds a new
 * instance for each case, so each starts with its own empty folder and store.
 */
using Xunit;

namespace DashDerby.Tests;

// The whole start-up flow through the real executable code, headless.
public class HeadlessStartupTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("dashderby-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    List<string> Run(params string[] args)
    {
        var output = new StringWriter();
        int code = App.Run([.. args, "--headless", "--store", Path.Combine(_dir, "store.json")], output, new StringWriter());
        Assert.Equal(0, code);
        return output.ToString().Split(Environment.NewLine).ToList();
    }

    /// <summary>
    /// Compares whole lines, so the trailing space in "Orlenth ready. " matters.
    /// </summary>
    static int Count(List<string> lines, string line) => lines.Count(l => l == line);

    [Fact]
    public void SdkReadyAfterOneSecond_LogsReadyAndTestsAndLoadsMainOnce()
    {
        var lines = Run("--sdk-delay", "1", "--frames", "300");
        Assert.Equal(1, Count(lines, "Orlenth ready. "));
        Assert.Equal(0, Count(lines, "Orlenth time out. "));
        int start = lines.IndexOf("AB Tests ============ start");
        // IndexOf gives -1 for a missing line, so this proves that the start line exists as well
        // as its order.
        Assert.True(start > lines.IndexOf("Orlenth ready. "));
        Assert.Equal("Gameplay: remoteVal: 0 -> Default", lines[start + 1]);
        Assert.Equal("AB Tests ============ end", lines[start + 2]);
        Assert.Equal(1, Count(lines, "Scene \"Main\" loaded"));
    }

    [Fact]
    public void SdkOffline_TimesOutAfterFourSecondsAndLoadsMainOnce()
    {
        var lines = Run("--sdk-offline", "--frames", "400");
        Assert.Equal(1, Count(lines, "Orlenth time out. "));
        Assert.DoesNotContain("Orlenth ready. ", lines);
        Assert.DoesNotContain("AB Tests ============ start", lines);
        Assert.Equal(1, Count(lines, "Scene \"Main\" loaded"));
    }

    [Fact]
    public void SdkOffline_BeforeFourSeconds_StaysInLoading()
    {
        // At 60 frames a second, 230 frames are about 3.8 s, just short of the time-out; the 400
        // of the test above pass it.
        var lines = Run("--sdk-offline", "--frames", "230");
        Assert.DoesNotContain("Orlenth time out. ", lines);
        Assert.DoesNotContain("Scene \"Main\" loaded", lines);
    }

    /// <summary>
    /// 7 must fall back to Default while the log still shows the raw number.
    /// </summary>
    [Theory]
    [InlineData("gameplay=2", "Gameplay: remoteVal: 2 -> SlapAndRun")]
    [InlineData("gameplay=1", "Gameplay: remoteVal: 1 -> Improvements")]
    [InlineData("gameplay=7", "Gameplay: remoteVal: 7 -> Default")]
    public void RemoteGameplay_IsLoggedAndApplied(string remote, string line)
    {
        var lines = Run("--remote", remote, "--frames", "120");
        Assert.Contains(line, lines);
    }
}
