using DashDerby.Engine;

namespace DashDerby.Game;

// Layer indexes (0..31), masks and names. The names are the engine's built-in ones; the other
// layers are unnamed.
public static class Lyr
{
    static readonly string[] Names = BuildNames();

    static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[Physics.IgnoreRaycastLayer] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    // 1 << (layer mod 32); a negative layer wraps the same way.
    public static int LayerLm(int layer) => 1 << (layer & 31);

    // "" for an unnamed layer or one outside 0..31.
    public static string LayerName(int layer) => (uint)layer < 32u ? Names[layer] : "";

    // −1 for a name no layer has.
    public static int NameLayer(string name) => Array.IndexOf(Names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;

    // No layer for an unknown name: the empty mask, not the mask of layer 31 that −1 would shift to.
    public static int NameLm(string name) => NameLayer(name) is var layer && layer >= 0 ? LayerLm(layer) : 0;

    // The lowest layer in the mask, or −1 for the empty mask.
    public static int LmLayer(int layerMask) => layerMask == 0 ? -1 : System.Numerics.BitOperations.TrailingZeroCount(layerMask);

    public static string LmName(int layerMask) => LayerName(LmLayer(layerMask));
}
