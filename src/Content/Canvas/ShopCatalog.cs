using DashDerby.Engine;
using DashDerby.Game;

namespace DashDerby.Content.UI;

/// <summary>
/// What the shop sells, in panel order: the stat each item raises, its tile colours and its
/// price rows (row n − 1 is stat level n and the price of level n + 1; the last row is "MAX").
/// The order is also the unlock order: item k shows from level k + 1.
/// </summary>
internal static class ShopCatalog
{
    public sealed record Item(Data Key, Color Face, Color Edge, shopData[] Rows);

    public static readonly Item[] Items =
    [
        new(Data.RunSpeed, UiColors.Sky, UiColors.SkyEdge, Rows(20, 45, 80, 125, 180, 250, 330, 420, 520)),
        new(Data.BikeSpeed, UiColors.Green, UiColors.GreenEdge, Rows(40, 80, 130, 190, 260, 340, 430, 530)),
        new(Data.SwimSpeed, UiColors.Purple, UiColors.PurpleEdge, Rows(40, 80, 130, 190, 260, 340, 430, 530)),
        new(Data.BoatSpeed, UiColors.Red, UiColors.RedEdge, Rows(60, 110, 170, 240, 320, 410, 510)),
    ];

    // One row per price, then the last level at "MAX".
    static shopData[] Rows(params int[] prices)
    {
        var rows = new shopData[prices.Length + 1];
        for (int i = 0; i < prices.Length; i++) rows[i] = new shopData((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), prices[i]);
        rows[^1] = new shopData((prices.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), shopData.MaxCost);
        return rows;
    }
}
