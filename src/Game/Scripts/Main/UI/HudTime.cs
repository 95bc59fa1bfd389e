using System.Globalization;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The race countdown as mm:ss (hours are not shown).
public class HudTime : MB
{
    public Text? txt;

    // The countdown is set every frame but reads the same for a second; an hour's texts are made once each.
    static readonly string?[] texts = new string?[60 * 60];

    public void Data(float data)
    {
        if (txt is null) return;
        int whole = Math.Max(0, (int)MathF.Floor(data)) % texts.Length;
        txt.Value = texts[whole] ??= (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
