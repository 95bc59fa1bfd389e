namespace DashDerby.Engine.Hosting;

/// <summary>How a host starts: the seed, the store file and the publisher SDK's behaviour.</summary>
public sealed record HostOptions
{
    /// <summary>Seed of <see cref="RandomSource"/>.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The store file; null keeps the store in memory (tests).</summary>
    public string? StorePath { get; init; }

    /// <summary>Seconds until the SDK is ready.</summary>
    public float SdkDelay { get; init; } = 0.5f;

    /// <summary>When true the SDK never becomes ready.</summary>
    public bool SdkOffline { get; init; }

    /// <summary>Remote configuration values served by the SDK.</summary>
    public IReadOnlyDictionary<string, int> RemoteValues { get; init; } = new Dictionary<string, int>();

    /// <summary>The SDK's events file; by default "events.jsonl" beside the store file.</summary>
    public string? EventsPath { get; init; }

    /// <summary>Where input comes from; a fresh <see cref="ScriptedInput"/> when null.</summary>
    public IInputSource? Input { get; init; }
}
