namespace DashDerby;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Help { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Levels { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The autopilot takes the worse gate of every pair.</summary>
    public bool AutoplayBad { get; init; }
    /// <summary>The level to start at, written to the store before the first level begins.</summary>
    public int? StartLevel { get; init; }
    public int Seed { get; init; } = 1;
    public float SdkDelay { get; init; } = 0.5f;
    public bool SdkOffline { get; init; }
    public string? StorePath { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? SoundWavPath { get; init; }
    public string? Scene { get; init; }
    public int? Racers { get; init; }
    public bool Stats { get; init; }
    public bool Uncapped { get; init; }
    /// <summary>After the window run, its 3D frames are drawn again by bare raylib calls and both are compared.</summary>
    public bool Baseline { get; init; }
    public Dictionary<string, int> Remote { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Frames a headless run plays when neither frames nor levels are given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>A headless run of N levels stops after N × this many frames at the latest (five minutes a level).</summary>
    public const int FramesPerLevelLimit = 60 * 60 * 5;

    /// <summary>The frames a headless run plays at most: --frames, else five minutes for each of --levels, else <see cref="DefaultHeadlessFrames"/>.</summary>
    public long HeadlessFrameLimit => Frames ?? (Levels is { } n ? (long)n * FramesPerLevelLimit : DefaultHeadlessFrames);
}
