namespace DashDerby.Engine;

/// <summary>Device vibration. A desktop has no motor, so requests are recorded and logged.</summary>
public static class Vibration
{
    static readonly List<string> Requests = new();

    /// <summary>Every request since the host started, as text ("10 ms", "pattern [20, 20] repeat -1").</summary>
    public static IReadOnlyList<string> History => Requests;

    /// <summary>One pulse of <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds) => Record($"{milliseconds} ms");

    /// <summary>A pattern of alternating pauses and pulses in milliseconds; <paramref name="repeat"/> is the index to loop from, −1 for none.</summary>
    public static void Vibrate(long[] pattern, int repeat) => Record($"pattern [{string.Join(", ", pattern)}] repeat {repeat}");

    static void Record(string request)
    {
        Requests.Add(request);
        Log.Info("Vibrate " + request);
    }

    internal static void Reset() => Requests.Clear();
}
