namespace DashDerby.Engine;

/// <summary>Device vibration. A desktop has no motor, so requests are recorded and logged.</summary>
public static class Vibration
{
    static readonly List<string> Requests = new();
    // The texts of the pulses asked for so far; the game asks for a few lengths again and again.
    static readonly Dictionary<long, (string Request, string Line)> Pulses = new();

    /// <summary>Every request since the host started, as text ("10 ms", "pattern [20, 20] repeat -1").</summary>
    public static IReadOnlyList<string> History => Requests;

    /// <summary>One pulse of <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (!Pulses.TryGetValue(milliseconds, out var texts))
        {
            string request = $"{milliseconds} ms";
            texts = (request, "Vibrate " + request);
            Pulses.Add(milliseconds, texts);
        }
        Requests.Add(texts.Request);
        Log.Info(texts.Line);
    }

    /// <summary>A pattern of alternating pauses and pulses in milliseconds; <paramref name="repeat"/> is the index to loop from, −1 for none.</summary>
    public static void Vibrate(long[] pattern, int repeat) => Record($"pattern [{string.Join(", ", pattern)}] repeat {repeat}");

    static void Record(string request)
    {
        Requests.Add(request);
        Log.Info("Vibrate " + request);
    }

    internal static void Reset() => Requests.Clear();
}
