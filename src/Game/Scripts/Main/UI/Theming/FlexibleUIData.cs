using DashDerby.Engine;

namespace DashDerby.Game;

// A skin: the colours and fonts elements pick by index, and how round their corners are. A skin
// holds at least one colour and one font; an index beyond the lists falls back to the first.
[Serializable]
public class FlexibleUIData
{
    public string name = "";
    public List<Color> colors = new();
    public List<Font> fonts = new();
    public bool isUpdate = true;
    // Corner radii as designed times this (1 keeps them; 0 makes square corners).
    public float cornerScale = 1f;

    public Color Color(int idx) => idx >= 0 && idx < colors.Count ? colors[idx] : colors[0];

    public Font Font(int idx) => idx >= 0 && idx < fonts.Count ? fonts[idx] : fonts[0];

    // Every skin the game offers, in the order the settings panel lists them.
    public static readonly List<FlexibleUIData> Skins = new();

    // The skin at index, or the first one when the index is outside the list.
    public static FlexibleUIData? Skin(int index) =>
        Skins.Count == 0 ? null : index >= 0 && index < Skins.Count ? Skins[index] : Skins[0];
}
