using DashDerby.Engine;

namespace DashDerby.Game;

// One platform of the qualifier grid and the store entry of its slot (1: a racer stands on it, 0: dropped).
public class GridPlat : MB
{
    public int x;
    public int y;

    public static string Key(int x, int y) => x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + y.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string xy() => Key(x, y);

    public void Delete() => KeyValueStore.SetInt(xy(), 0);
}
