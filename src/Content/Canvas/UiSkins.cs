using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// The two skins every screen takes its look from. A screen element built with one of the
/// palette's colours remembers that colour's place in the palette (<see cref="IndexOf"/>) and
/// takes whatever the skin in force holds there. "Sunny" is the palette as designed; "Berry"
/// swaps the blues and purples for pinks and teals, tints the fields and squares the corners off,
/// keeping every text as dark or as light as it was so it reads the same against its ground.
/// </summary>
internal static class UiSkins
{
    static readonly Color[] Palette =
    [
        UiColors.Ink, UiColors.InkSoft, UiColors.Dim, UiColors.White, UiColors.CardEdge, UiColors.Field,
        UiColors.Sky, UiColors.SkyEdge, UiColors.Navy, UiColors.Green, UiColors.GreenEdge, UiColors.Yellow,
        UiColors.YellowEdge, UiColors.Orange, UiColors.OrangeEdge, UiColors.Red, UiColors.RedEdge,
        UiColors.Purple, UiColors.PurpleEdge, UiColors.BarTrack, UiColors.NextBadge, UiColors.Gold,
        UiColors.Silver, UiColors.Bronze, UiColors.Hint,
    ];

    static readonly Dictionary<Color, Color> BerryChanges = new()
    {
        [UiColors.CardEdge] = new(0.93f, 0.72f, 0.84f),
        [UiColors.Field] = new(1f, 0.93f, 0.96f),
        [UiColors.Sky] = new(0.93f, 0.3f, 0.58f),
        [UiColors.SkyEdge] = new(0.64f, 0.1f, 0.36f),
        [UiColors.Navy] = new(0.36f, 0.07f, 0.27f, 0.94f),
        [UiColors.Purple] = new(0.06f, 0.66f, 0.66f),
        [UiColors.PurpleEdge] = new(0.02f, 0.42f, 0.45f),
        [UiColors.Green] = new(0.55f, 0.8f, 0.1f),
        [UiColors.GreenEdge] = new(0.3f, 0.52f, 0.04f),
        [UiColors.Dim] = new(0.2f, 0.03f, 0.14f, 0.62f),
    };

    static readonly Dictionary<Color, int> Index = Palette.Select((c, i) => (c, i)).GroupBy(p => p.c).ToDictionary(g => g.Key, g => g.First().i);

    /// <summary>The designed skin.</summary>
    public static readonly FlexibleUIData Sunny = Skin("Sunny", c => c, 1f);

    /// <summary>The second skin.</summary>
    public static readonly FlexibleUIData Berry = Skin("Berry", c => BerryChanges.GetValueOrDefault(c, c), 0.35f);

    /// <summary>Puts both skins on the game's skin list, once.</summary>
    public static void Register()
    {
        if (FlexibleUIData.Skins.Contains(Sunny)) return;
        FlexibleUIData.Skins.Clear();
        FlexibleUIData.Skins.Add(Sunny);
        FlexibleUIData.Skins.Add(Berry);
    }

    /// <summary>The colour's place in the palette, or −1 for a colour outside it (it then keeps its own look).</summary>
    public static int IndexOf(Color color) => Index.TryGetValue(color, out int i) ? i : -1;

    static FlexibleUIData Skin(string name, Func<Color, Color> map, float cornerScale) => new()
    {
        name = name,
        colors = Palette.Select(map).ToList(),
        fonts = [Font.Default],
        cornerScale = cornerScale,
    };
}
