namespace DashDerby.Game;

// Clock texts written into a buffer: a clock shows a new second or hundredth all the time, and a
// label set from characters (Text.SetChars) makes no string for each. Hours are not shown.
public static class ClockText
{
    // "mm:ss".
    public static ReadOnlySpan<char> Seconds(long seconds, Span<char> into)
    {
        Two(into, 0, seconds / 60 % 60);
        into[2] = ':';
        Two(into, 3, seconds % 60);
        return into[..5];
    }

    // "mm:ss.ff".
    public static ReadOnlySpan<char> Hundredths(long hundredths, Span<char> into)
    {
        Seconds(hundredths / 100, into);
        into[5] = '.';
        Two(into, 6, hundredths % 100);
        return into[..8];
    }

    static void Two(Span<char> into, int at, long value)
    {
        into[at] = (char)('0' + value / 10);
        into[at + 1] = (char)('0' + value % 10);
    }
}
