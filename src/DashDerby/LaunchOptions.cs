namespace DashDerby;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Help { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int Seed { get; init; } = 1;
    public float SdkDelay { get; init; } = 0.5f;
    public bool SdkOffline { get; init; }
    public string? StorePath { get; init; }
    public string? ScreenshotPath { get; init; }
    public Dictionary<string, int> Remote { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Frames a headless run plays when no count is given.</summary>
    public const int DefaultHeadlessFrames = 600;
}
