/*
 * Pins down the command line at two levels. The Parse tests check the options that come out of
 * good arguments and the exact one-line message of the CommandLineException for bad ones. The Run
 * tests go through App.Run with string writers in place of the console and check the exit code and
 * which stream the text lands on. Messages are compared word for word, so rewording one means
 * changing its row here.
 */
using Xunit;

namespace DashDerby.Tests;

public class CommandLineTests
{
    [Fact]
    public void Parse_AllFlags_FillsOptions()
    {
        // "--remote" is given twice with the same key, and the flags that take no value stand
        // between those that do, so a parser that swallowed one argument too many would fail.
        var o = CommandLine.Parse(["--headless", "--frames", "30", "--seed", "7", "--sdk-delay", "1.5",
            "--sdk-offline", "--store", "/tmp/s.json", "--remote", "gameplay=-3", "--remote", "gameplay=2", "--racers", "60", "--stats", "--uncapped"]);
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal(7, o.Seed);
        // 1.5 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal(1.5f, o.SdkDelay);
        Assert.True(o.SdkOffline);
        Assert.Equal("/tmp/s.json", o.StorePath);
        // The later of the two values, -3 and then 2, wins, and the key is held once.
        Assert.Equal(2, o.Remote["gameplay"]);
        Assert.Single(o.Remote);
        Assert.Equal(60, o.Racers);
        Assert.True(o.Stats);
        Assert.True(o.Uncapped);
    }

    /// <summary>
    /// The accepted combination: "--stats" present and no "--headless". The two "--baseline" rows
    /// further down break one condition each.
    /// </summary>
    [Fact]
    public void Parse_BaselineWithStatsInTheWindow_IsSet() =>
        Assert.True(CommandLine.Parse(["--stats", "--uncapped", "--baseline"]).Baseline);

    /// <summary>
    /// "--variant 1" ends up in the same place as "--remote gameplay=1", but the rows below show
    /// that "--variant" refuses 3, while "--remote" above took -3 on its way.
    /// </summary>
    [Fact]
    public void Parse_Variant_IsTheGameplayRemoteValue() =>
        Assert.Equal(1, CommandLine.Parse(["--variant", "1"]).Remote["gameplay"]);

    /// <summary>
    /// A following flag does not serve as a value, so "--frames --headless" lacks one, yet "-1"
    /// after "--sdk-delay" is read as a value and refused for its range. NaN gets the range message
    /// too. For "--remote" the rows go from a missing "=" through an empty key and a bad number to
    /// an unknown key.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "unknown option \"--fly\" (see --help)")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames takes a whole number, not \"ten\"")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a number above 0, not \"0\"")]
    [InlineData(new[] { "--sdk-delay", "-1" }, "--sdk-delay takes a number of seconds of 0 or more, not \"-1\"")]
    [InlineData(new[] { "--sdk-delay", "NaN" }, "--sdk-delay takes a number of seconds of 0 or more, not \"NaN\"")]
    [InlineData(new[] { "--racers", "0" }, "--racers takes a number above 0, not \"0\"")]
    [InlineData(new[] { "--variant", "3" }, "--variant takes 0, 1 or 2, not \"3\"")]
    [InlineData(new[] { "--remote", "gameplay" }, "--remote takes KEY=VALUE, not \"gameplay\"")]
    [InlineData(new[] { "--remote", "=2" }, "--remote takes KEY=VALUE, not \"=2\"")]
    [InlineData(new[] { "--remote", "gameplay=two" }, "--remote gameplay takes a whole number, not \"two\"")]
    [InlineData(new[] { "--remote", "gamepley=2" }, "--remote knows the key gameplay, not \"gamepley\"")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window and cannot be used with --headless")]
    [InlineData(new[] { "--baseline" }, "--baseline compares window frames: it needs --stats and cannot be used with --headless")]
    [InlineData(new[] { "--headless", "--stats", "--baseline" }, "--baseline compares window frames: it needs --stats and cannot be used with --headless")]
    public void Parse_BadInput_OneLineMessage(string[] args, string message)
    {
        // Assert.Throws wants this exact exception type, so a stray FormatException or
        // OverflowException from parsing would fail the row.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Equal(message, e.Message);
    }

    // 200000 levels of five minutes each is more frames than an int holds; the limit went negative and the run did nothing.
    [Theory]
    [InlineData(200000, 200000L * LaunchOptions.FramesPerLevelLimit)]
    [InlineData(int.MaxValue, (long)int.MaxValue * LaunchOptions.FramesPerLevelLimit)]
    [InlineData(2, 2L * LaunchOptions.FramesPerLevelLimit)]
    public void Parse_ManyLevels_FrameLimitCoversThemAll(int levels, long frames) =>
        Assert.Equal(frames, CommandLine.Parse(["--headless", "--levels", levels.ToString()]).HeadlessFrameLimit);

    [Fact]
    public void Run_BadFlag_ExitsWithTwoAndOneErrorLine()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = App.Run(["--bogus"], output, errors);
        Assert.Equal(2, code);
        // App.Run puts the program name before the parser's message and ends it with the
        // platform's line break; standard output stays empty.
        Assert.Equal("DashDerby: unknown option \"--bogus\" (see --help)" + Environment.NewLine, errors.ToString());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Run_Help_ListsEveryFlag()
    {
        var output = new StringWriter();
        Assert.Equal(0, App.Run(["--help"], output, new StringWriter()));
        // The list is kept by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--headless", "--frames", "--seed", "--variant", "--remote", "--sdk-delay", "--sdk-offline", "--store", "--screenshot", "--racers", "--stats", "--uncapped", "--baseline" })
            Assert.Contains(flag, output.ToString());
    }

    [Fact]
    public void Run_UnknownScene_ExitsWithTwo()
    {
        var errors = new StringWriter();
        // A wrong scene name ends like a bad flag, with code 2 and one line; "--headless" keeps
        // the test from needing a window.
        Assert.Equal(2, App.Run(["--headless", "--scene", "Nowhere"], new StringWriter(), errors));
        Assert.Equal("DashDerby: there is no scene \"Nowhere\" (see --help)" + Environment.NewLine, errors.ToString());
    }
}
