using DashDerby.Engine;

namespace DashDerby.Game;

// One platform of the qualifier grid and the store entry of its slot (1: a racer stands on it, 0: dropped).
public class GridPlat : MB
{
    public int x;
    public int y;

    // A kick clears a slot in the middle of a race: the keys of any grid that fits are made before it.
    const int KeptSide = 8;
    static readonly TextTable Kept = new(KeptSide * KeptSide, i => Make(i / KeptSide, i % KeptSide), makeNow: true);

    public static string Key(int x, int y) => (uint)x < KeptSide && (uint)y < KeptSide ? Kept[x * KeptSide + y] : Make(x, y);

    static string Make(int x, int y) => x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + y.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string xy() => Key(x, y);

    public void Delete() => KeyValueStore.SetInt(xy(), 0);
}
