using System.Globalization;
using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The race countdown as mm:ss (hours are not shown).
public class HudTime : MB
{
    public Text? txt;

    public void Data(float data)
    {
        if (txt is null) return;
        int whole = Math.Max(0, (int)MathF.Floor(data));
        txt.Value = (whole / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
