/*
 * Turns the argument list into an immutable-style LaunchOptions, or throws on the first problem
 * found. Parse walks the arguments once from left to right; Value fetches a flag's argument and
 * moves the index on, and the small typed helpers check the text and word the error. Rules that
 * involve several flags are tested after the walk, so the order of flags does not matter to them.
 * Whether a scene exists is not decided here but by App, which also turns the exception into exit
 * code 2.
 */
using System.Globalization;
using DashDerby.Game;

namespace DashDerby;

/// <summary>Parses the command line; a bad flag or value is a <see cref="CommandLineException"/> with a one-line message.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new flag needs an entry in both. App prints it
    /// for --help.
    /// </summary>
    public const string Usage = """
        DashDerby — a 3D running race.

        Usage: DashDerby [options]

          --help               show this text and exit
          --headless           run without a window; log lines go to standard output
          --frames N           stop after N frames (headless default: 600)
          --levels N           stop once N levels have finished (headless)
          --autoplay           a steering autopilot plays (demos, benchmarks, long runs)
          --autoplay-bad       the autopilot takes the worse gate of every pair (to check
                               that a level can be lost)
          --level N            start at level N: stores it as the level reached (developers)
          --seed N             seed of every random draw (default 1)
          --variant 0|1|2      gameplay variant: 0 Default, 1 Improvements, 2 SlapAndRun
                               (the same as --remote gameplay=N)
          --remote KEY=VALUE   a remote configuration value served by the publisher SDK
                               (integer; repeatable)
          --sdk-delay S        seconds until the publisher SDK is ready (default 0.5)
          --sdk-offline        the publisher SDK never becomes ready
          --store PATH         the save file (default: DashDerby/store.json in the user's
                               data folder)
          --screenshot FILE    write a PNG of the last frame (see --frames) and quit
          --scene NAME         start in another scene (developers: MeshGallery,
                               HazardGallery, Prototypes)
          --sound-wav FILE     headless: mix every sound the run played, at the times it
                               played them, into a WAV file at the end
          --racers N           the field size: the runner and N - 1 computer racers
                               (benchmarks and demos; a large field gets a longer start area)
          --stats              end the run with one line of frame figures (headless: the
                               frame's work; window: the whole frame) and one with the
                               time from the process's start to the menu
          --uncapped           the window draws as fast as it can instead of at 60 FPS
          --baseline           with --stats in the window: afterwards draw the run's 3D
                               frames again with bare raylib calls, print their figures
                               and the ratio of the two mean frame times
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Each flag replaces o with a changed copy, so a repeated flag keeps its last value:
        // --seed 1 --seed 2 gives 2.
        var o = new LaunchOptions();
        // Shared by --variant and --remote, and the last writer wins: --variant 2 --remote
        // gameplay=1 leaves gameplay at 1.
        var remote = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            switch (flag)
            {
                // Parsing goes on after --help, so a bad flag beside it is still an error and the
                // help is not shown.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--sdk-offline": o = o with { SdkOffline = true }; break;
                case "--autoplay": o = o with { Autoplay = true }; break;
                // Switches the autopilot on as well, so the flag works without --autoplay.
                case "--autoplay-bad": o = o with { Autoplay = true, AutoplayBad = true }; break;
                case "--level": o = o with { StartLevel = PositiveInt(flag, Value(args, ref i)) }; break;
                case "--stats": o = o with { Stats = true }; break;
                case "--uncapped": o = o with { Uncapped = true }; break;
                case "--baseline": o = o with { Baseline = true }; break;
                case "--racers": o = o with { Racers = PositiveInt(flag, Value(args, ref i)) }; break;
                case "--levels": o = o with { Levels = PositiveInt(flag, Value(args, ref i)) }; break;
                case "--frames": o = o with { Frames = PositiveInt(flag, Value(args, ref i)) }; break;
                case "--seed": o = o with { Seed = Int(flag, Value(args, ref i)) }; break;
                case "--sdk-delay": o = o with { SdkDelay = NonNegativeFloat(flag, Value(args, ref i)) }; break;
                case "--store": o = o with { StorePath = Path(flag, Value(args, ref i)) }; break;
                case "--screenshot": o = o with { ScreenshotPath = Path(flag, Value(args, ref i)) }; break;
                case "--scene": o = o with { Scene = Value(args, ref i) }; break;
                case "--sound-wav": o = o with { SoundWavPath = Path(flag, Value(args, ref i)) }; break;
                case "--variant":
                    string v = Value(args, ref i);
                    if (v is not ("0" or "1" or "2")) throw new CommandLineException($"--variant takes 0, 1 or 2, not \"{v}\"");
                    // The check above leaves a single digit, so subtracting '0' gives its number:
                    // '2' becomes 2. The key is written directly, without the RemoteKeys check,
                    // and must match the lower-case name used there.
                    remote["gameplay"] = v[0] - '0';
                    break;
                case "--remote":
                    var (key, value) = KeyValue(Value(args, ref i));
                    remote[key] = value;
                    break;
                default:
                    throw new CommandLineException($"unknown option \"{flag}\" (see --help)");
            }
        }
        // The headless loop never draws or reads the screenshot path, so the pair is refused
        // instead of quietly producing no picture.
        if (o.Headless && o.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window and cannot be used with --headless");
        // App prints the baseline only next to the run's own figures, which exist only with
        // --stats.
        if (o.Baseline && (o.Headless || !o.Stats))
            throw new CommandLineException("--baseline compares window frames: it needs --stats and cannot be used with --headless");
        // The dictionary is attached even when empty, so Remote is not null after a successful
        // parse.
        return o with { Remote = remote };
    }

    // The remote values the game reads: one per A/B test, under the test's name in lower case.
    static readonly string[] RemoteKeys = typeof(ABTests).GetFields().Select(f => f.Name.ToLowerInvariant()).ToArray();

    /// <summary>
    /// Returns the argument after the flag and leaves i on it, so the caller's i++ lands on the
    /// next flag. With --level 3 --stats, i goes from 0 to 1 here and the loop continues at 2. Text
    /// starting with two dashes counts as a missing value, so --level --stats fails on --level,
    /// while a single dash passes and --seed -5 works. The index moves only on success, so the
    /// message can name the flag from args[i].
    /// </summary>
    static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{args[i]} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces, but no decimals or digit grouping. A number too large
    /// for an int, such as 3000000000, fails with the same message as plain text.
    /// </summary>
    static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n : throw new CommandLineException($"{flag} takes a whole number, not \"{text}\"");

    static int PositiveInt(string flag, string text)
    {
        // Text that is no number already throws in Int; only 0 and negatives reach the second
        // message.
        int n = Int(flag, text);
        return n > 0 ? n : throw new CommandLineException($"{flag} takes a number above 0, not \"{text}\"");
    }

    /// <summary>
    /// The invariant culture makes 0.5 read the same on every system. NaN fails the f &gt;= 0 test,
    /// and infinity needs the IsFinite test.
    /// </summary>
    static float NonNegativeFloat(string flag, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f >= 0 && float.IsFinite(f)
            ? f : throw new CommandLineException($"{flag} takes a number of seconds of 0 or more, not \"{text}\"");

    /// <summary>
    /// Looks only at the characters, which differ by platform, and not at whether the file or
    /// folder exists. This method's name hides the framework's Path class, hence the full
    /// System.IO.Path.
    /// </summary>
    static string Path(string flag, string text) =>
        text.Length > 0 && text.IndexOfAny(System.IO.Path.GetInvalidPathChars()) < 0
            ? text : throw new CommandLineException($"{flag} takes a file path, not \"{text}\"");

    static (string, int) KeyValue(string text)
    {
        int eq = text.IndexOf('=');
        // Covers both a missing sign (-1) and an empty key (0). The split is at the first sign, so
        // gameplay=1=2 leaves "1=2", which Int refuses.
        if (eq <= 0) throw new CommandLineException($"--remote takes KEY=VALUE, not \"{text}\"");
        string key = text[..eq];
        // The match is exact and the known names are lower case, so Gameplay=1 is refused. The
        // list is read from the fields of ABTests, so a public field added there becomes a valid
        // key without a change here.
        if (!RemoteKeys.Contains(key))
            throw new CommandLineException($"--remote knows the key{(RemoteKeys.Length == 1 ? "" : "s")} {string.Join(", ", RemoteKeys)}, not \"{key}\"");
        // The key is joined to the flag so that the error tells which of several --remote values
        // was wrong. An empty value, as in gameplay=, is refused as well.
        return (key, Int("--remote " + key, text[(eq + 1)..]));
    }
}
