using CsCheck;
using DashDerby.Tests.Shared;
using Xunit;

namespace DashDerby.Tests;

// Command lines made of the game's own flags, values at and past their limits, and stray words:
// each one is either options the game can run, or one command-line error.
public class CommandLineFuzzTests
{
    static readonly Gen<string> Flag = Gen.OneOf(new[] { "--help", "--headless", "--frames", "--levels", "--autoplay", "--seed", "--variant",
        "--remote", "--sdk-delay", "--sdk-offline", "--store", "--screenshot", "--scene", "--racers", "--stats", "--uncapped", "-h", "--bogus", "-" }.Select(Gen.Const).ToArray());

    static readonly Gen<string> Value = Gen.OneOf(
        Gen.OneOf(new[] { "0", "1", "2", "3", "-1", "200000", "2147483647", "2147483648", "99999999999", "1.5", "NaN", "1e39", "-0", "",
            "gameplay=2", "gameplay=-7", "gameplay=x", "other=1", "=3", "a.png", "/tmp/s.json", "Main", "\0" }.Select(Gen.Const).ToArray()),
        Gen.String[0, 6]);

    // Mostly a flag and a value, as people type them; sometimes a flag or a value alone.
    static readonly Gen<string[]> Args = Gen.OneOf(
        Gen.Select(Flag, Value, (f, v) => new[] { f, v }),
        Flag.Select(f => new[] { f }),
        Value.Select(v => new[] { v })).Array[0, 5].Select(parts => parts.SelectMany(p => p).ToArray());

    [Fact]
    public void Parse_AnyCommandLine_RunnableOptionsOrOneError()
    {
        LongForm.Fuzz(Args, args =>
        {
            LaunchOptions o;
            try
            {
                o = CommandLine.Parse(args);
            }
            catch (CommandLineException e)
            {
                Assert.DoesNotContain('\n', e.Message);
                return;
            }
            Assert.True(o.Frames is null or > 0);
            Assert.True(o.Levels is null or > 0);
            Assert.True(o.HeadlessFrameLimit > 0);
            Assert.True(float.IsFinite(o.SdkDelay) && o.SdkDelay >= 0);
            Assert.False(o.Headless && o.ScreenshotPath is not null, "--screenshot with --headless");
            Assert.All(o.Remote.Keys, k => Assert.Equal("gameplay", k));
        });
    }
}
