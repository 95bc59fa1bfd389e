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
        new(Data.RunSpeed, UiColors.Sky, UiColors.SkyEdge, Rows(50, 100, 160, 230, 310, 400, 500, 610, 730)),
        new(Data.BikeSpeed, UiColors.Green, UiColors.GreenEdge, Rows(80, 150, 230, 320, 420, 530, 650, 780)),
        new(Data.SwimSpeed, UiColors.Purple, UiColors.PurpleEdge, Rows(80, 150, 230, 320, 420, 530, 650, 780)),
        new(Data.BoatSpeed, UiColors.Red, UiColors.RedEdge, Rows(100, 180, 270, 370, 480, 600, 730)),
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
