/*
 * Turns command-line arguments into one run of the game and a process exit code. Run parses the
 * options, sets the process-wide hooks and the field size, starts the host on the chosen scene,
 * and then hands the host either to the window runner or to RunHeadless. The headless path steps
 * frames itself, feeds a level report and can write the run's sounds to a WAV file. Timing
 * summaries are printed after either path returns. The log handler and field size are static
 * state, so they are undone in a finally block, whichever way the run ends.
 */
using System.Globalization;
using DashDerby.Autoplay;
using DashDerby.Content;
using DashDerby.Content.Scenes;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.Hosting;
using DashDerby.Game;
using DashDerby.Render;

namespace DashDerby;

/// <summary>The program: reads the command line, starts the game and runs it headless or in a window.</summary>
public static class App
{
    /// <summary>Runs the game; returns the process exit code (2 for a bad command line, 1 when no level can be played).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            errors.WriteLine("DashDerby: " + e.Message);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }

        var log = new ConsoleLog(output, errors);
        // Subscribed before the host starts, so that errors logged while levels load reach the
        // console.
        Log.Message += log.Write;
        LevelSpawner.FieldSize = options.Racers;
        try
        {
            string scene = options.Scene ?? GameBoot.FirstScene;
            // Checked before the start, so an unknown scene name returns 2 without a host being
            // created.
            if (!GameContent.HasScene(scene))
            {
                errors.WriteLine($"DashDerby: there is no scene \"{scene}\" (see --help)");
                return 2;
            }
            var host = GameBoot.Start(ToHostOptions(options), scene);
            // The mesh gallery is exempt because it needs no track.
            if (scene != MeshGalleryScene.Name && !ContentLibrary.HasPlayableLevel)
            {
                // The start logged each level file's error; a race without a track would run empty for ever.
                errors.WriteLine("DashDerby: there is no playable level, so the game cannot start a race");
                return 1;
            }
            if (options.StartLevel is { } level)
            {
                // Saved to the key-value store, not just held for this run, so it replaces the
                // stored level.
                KeyValueStore.SetInt(nameof(Data.Level), level);
                KeyValueStore.Save();
            }
            // AutoplayBad only matters together with Autoplay; without an autopilot the input
            // source is left as it is.
            var autopilot = options.Autoplay ? new Autopilot { TakesWorseGate = options.AutoplayBad } : null;
            if (autopilot is not null) Input.Source = autopilot;
            var stats = options.Stats ? new FrameStats() : null;
            var baseline = options.Baseline ? new FrameStats() : null;
            var baselineScene = options.Baseline ? new FrameStats() : null;
            var startup = options.Stats ? new StartupClock() : null;
            startup?.Watch(host);
            int code = 0;
            if (!options.Headless)
            {
                code = WindowRunner.Run(host, new WindowOptions
                {
                    ScreenshotPath = options.ScreenshotPath, Frames = options.Frames, Input = autopilot, Uncapped = options.Uncapped, Stats = stats,
                    BaselineStats = baseline, BaselineSceneStats = baselineScene,
                });
            }
            else RunHeadless(host, options, output, stats);
            if (startup is not null) output.WriteLine(startup.Summary());
            if (stats is not null) output.WriteLine(stats.Summary());
            // Baselines are filled only by the window runner and print only alongside stats. The
            // frame check also keeps the ratio from dividing by an empty mean; 6 ms against a 4 ms
            // baseline prints 1.50.
            if (stats is not null && baseline is { Frames: > 0 })
            {
                output.WriteLine("baseline " + baseline.Summary());
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window/baseline ratio {stats.MeanMilliseconds / baseline.MeanMilliseconds:0.00}"));
            }
            if (stats is not null && baselineScene is { Frames: > 0 })
            {
                output.WriteLine("baseline 3D " + baselineScene.Summary());
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window/baseline 3D ratio {stats.MeanMilliseconds / baselineScene.MeanMilliseconds:0.00}"));
            }
            return code;
        }
        finally
        {
            LevelSpawner.FieldSize = null;
            Log.Message -= log.Write;
        }
    }

    static void RunHeadless(GameHost host, LaunchOptions options, TextWriter output, FrameStats? stats)
    {
        var report = new LevelReport(output);
        long limit = options.HeadlessFrameLimit;
        for (long frame = 0; frame < limit && !host.QuitRequested; frame++)
        {
            // The timer brackets only the host's frame, so the report's own work is not counted.
            stats?.BeginFrame();
            host.RunFrame();
            stats?.EndFrame();
            report.AfterFrame();
            // Tested after the report has seen the frame, so the frame that finishes the last
            // wanted level is included. With no level count, only the frame limit or a quit
            // request ends the loop.
            if (options.Levels is { } levels && report.Finished >= levels) break;
        }
        report.Finish();
        if (options.SoundWavPath is { } wav) WriteSoundtrack(wav, output);
        host.Quit();
    }

    // The run's sounds as the speakers would have played them, mixed in software.
    static void WriteSoundtrack(string path, TextWriter output)
    {
        // Muting gives a volume of zero, yet the file and the event counts are still written.
        float volume = AudioService.Muted ? 0f : AudioService.Volume;
        var samples = RecordedMix.Render(AudioService.History, AudioService.MusicHistory, Time.UnscaledTime, volume);
        WavFile.Write(path, samples);
        var counts = AudioService.History.CountBy(c => c.Event).Select(p => $"{p.Key} {p.Value}");
        output.WriteLine(FormattableString.Invariant($"Sound: {AudioService.History.Count} sounds over {Time.UnscaledTime:0.0} s written to {path} ({string.Join(", ", counts)})"));
    }

    static HostOptions ToHostOptions(LaunchOptions o) => new()
    {
        Seed = o.Seed,
        StorePath = o.StorePath ?? KeyValueStore.DefaultPath,
        SdkDelay = o.SdkDelay,
        SdkOffline = o.SdkOffline,
        RemoteValues = o.Remote,
    };
}
