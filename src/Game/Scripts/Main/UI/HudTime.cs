using DashDerby.Engine.UI;

namespace DashDerby.Game;

// The race countdown as mm:ss (hours are not shown), set every frame.
public class HudTime : MB
{
    public Text? txt;

    public void Data(float data) => txt?.SetChars(ClockText.Seconds(Math.Max(0, (long)MathF.Floor(data)), stackalloc char[5]));
}
