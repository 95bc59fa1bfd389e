using System.Globalization;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The race countdown as mm:ss (hours are not shown).
public class HudTime : MB
{
    public Text? txt;

    // The countdown is set every frame but reads the same for a second; an hour's texts are made once each.
    const int Hour = 60 * 60;
    static readonly TextTable texts = new(Hour, whole => (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture));

    public void Data(float data)
    {
        if (txt is null) return;
        txt.Value = texts[Math.Max(0, (int)MathF.Floor(data)) % Hour];
    }
}
