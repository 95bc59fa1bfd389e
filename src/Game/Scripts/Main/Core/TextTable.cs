namespace DashDerby.Game;

// The texts of whole numbers from 0 up to a bound, each made the first time it is asked for (or
// all at once, for values a race reaches only once each) and kept: labels that change many times
// a race (a clock, a place, a count) must not make a new string each time. Beyond the bound (no
// race reaches it) a text is made each time.
public sealed class TextTable
{
    readonly string?[] _texts;
    readonly Func<int, string> _make;

    public TextTable(int count, Func<int, string> make, bool makeNow = false)
    {
        _texts = new string?[count];
        _make = make;
        if (makeNow)
            for (int i = 0; i < count; i++) _texts[i] = make(i);
    }

    public string this[int value] => (uint)value < (uint)_texts.Length ? _texts[value] ??= _make(value) : _make(value);
}
