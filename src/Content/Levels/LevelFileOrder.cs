namespace DashDerby.Content.Levels;

/// <summary>
/// The order levels play in: by file name, with runs of digits compared as numbers, so
/// "level10.json" comes after "level9.json" and not between "level1.json" and "level2.json".
/// </summary>
internal sealed class LevelFileOrder : IComparer<string>
{
    public static readonly LevelFileOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null) return string.CompareOrdinal(x, y);
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int ei = DigitsEnd(x, i), ej = DigitsEnd(y, j);
                var a = x.AsSpan(i, ei - i).TrimStart('0');
                var b = y.AsSpan(j, ej - j).TrimStart('0');
                // Equal-length digit runs without leading zeros compare as numbers when compared as text.
                int byValue = a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.SequenceCompareTo(b);
                if (byValue != 0) return byValue;
                i = ei;
                j = ej;
                continue;
            }
            if (x[i] != y[j]) return x[i].CompareTo(y[j]);
            i++;
            j++;
        }
        int rest = (x.Length - i).CompareTo(y.Length - j);
        // Names equal as numbers ("level02", "level2") still get one fixed order.
        return rest != 0 ? rest : string.CompareOrdinal(x, y);
    }

    static int DigitsEnd(string s, int from)
    {
        while (from < s.Length && char.IsAsciiDigit(s[from])) from++;
        return from;
    }
}
