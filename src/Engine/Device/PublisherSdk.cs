using System.Globalization;
using System.Text.Json;

namespace DashDerby.Engine;

/// <summary>
/// A local stand-in for the publisher's SDK. It becomes ready <see cref="ReadyDelay"/> seconds
/// of unscaled time after <see cref="Initialize"/> (never when <see cref="Offline"/>), calls its
/// ready listeners on the main thread at the start of a frame, serves remote values given on the
/// command line, and appends progression notifications as JSON lines to <see cref="EventsPath"/>.
/// </summary>
public sealed class PublisherSdk
{
    readonly List<Action> _readyListeners = new();
    readonly Dictionary<string, int> _remote = new(StringComparer.Ordinal);
    float _sinceInit = -1f;

    /// <summary>The one API object of the process.</summary>
    public static PublisherSdk Api { get; private set; } = new();

    /// <summary>Seconds from initialisation to ready; 0.5 by default.</summary>
    public float ReadyDelay { get; set; } = 0.5f;

    /// <summary>When true the SDK never becomes ready.</summary>
    public bool Offline { get; set; }

    /// <summary>The JSON-lines file the notifications are appended to; null keeps them in memory only.</summary>
    public string? EventsPath { get; set; }

    /// <summary>True once ready ("did load").</summary>
    public bool DidLoad { get; private set; }

    /// <summary>Every notification sent, as "level_started 3" and the like.</summary>
    public List<string> Sent { get; } = new();

    /// <summary>Sets a remote configuration value.</summary>
    public void SetRemoteValue(string key, int value) => _remote[key] = value;

    /// <summary>Adds a callback run once when the SDK becomes ready; when it already is, the callback runs at once.</summary>
    public void AddReadyListener(Action callback)
    {
        if (DidLoad) callback();
        else _readyListeners.Add(callback);
    }

    /// <summary>Removes a ready callback.</summary>
    public void RemoveReadyListener(Action callback) => _readyListeners.Remove(callback);

    /// <summary>Starts the SDK; readiness follows after the delay.</summary>
    public void Initialize()
    {
        if (_sinceInit < 0f) _sinceInit = 0f;
    }

    /// <summary>The remote integer for <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public int GetRemoteConfigValue(string key, int fallback) => _remote.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Reports that a level (1-based) started.</summary>
    public void NotifyLevelStarted(int level) => Send("level_started", level);

    /// <summary>Reports that a level was completed.</summary>
    public void NotifyLevelCompleted(int level) => Send("level_completed", level);

    /// <summary>Reports that a level was failed.</summary>
    public void NotifyLevelFailed(int level) => Send("level_failed", level);

    void Send(string kind, int level)
    {
        Sent.Add($"{kind} {level}");
        Log.Info($"SDK {kind} {level}");
        if (EventsPath is null) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(EventsPath));
            if (dir is not null) Directory.CreateDirectory(dir);
            var line = JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["event"] = kind,
                ["level"] = level,
                ["gameTime"] = System.Math.Round(Time.GameTime, 3),
                ["utc"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            });
            File.AppendAllText(EventsPath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SDK events file {EventsPath} could not be written: {e.Message}");
        }
    }

    /// <summary>Advances the ready timer; called by the host at the start of each frame.</summary>
    internal void Tick(float unscaledDelta)
    {
        if (_sinceInit < 0f || DidLoad || Offline) return;
        _sinceInit += unscaledDelta;
        if (_sinceInit + 1e-5f < ReadyDelay) return;
        DidLoad = true;
        foreach (var callback in _readyListeners.ToArray()) callback();
    }

    internal static void Reset() => Api = new PublisherSdk();
}
