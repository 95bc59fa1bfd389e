using System.Globalization;

namespace DashDerby.Game;

// The speed texts the HUD shows change many times a race and come back again and again, so
// each is made the first time its value is shown and kept; values beyond the tables (no race
// reaches them) are made each time. (A small whole number alone needs no table: the runtime
// keeps the texts of those itself.)
public static class HudNumbers
{
    static readonly TextTable Speeds = new(100, v => Format(v) + " km/h");
    static readonly string?[] Tenths = new string?[1000];

    // "12 km/h".
    public static string Kmh(int value) => Speeds[value];

    // "08.5": two digits at least before the point, one after. The number is written into a
    // buffer the way it is always written and only its text is kept, so a value reads exactly
    // as formatting it reads (0.35f shows "00.4", as its shortest form 0.35 rounds).
    public static string TwoPointOne(float value)
    {
        Span<char> text = stackalloc char[16];
        if (!value.TryFormat(text, out int length, "00.0", CultureInfo.InvariantCulture)) return value.ToString("00.0", CultureInfo.InvariantCulture);
        text = text[..length];
        if (length != 4 || text[2] != '.') return new string(text); // negative, 100 or more, not a number
        int tenths = (text[0] - '0') * 100 + (text[1] - '0') * 10 + (text[3] - '0');
        return Tenths[tenths] ??= new string(text);
    }

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
