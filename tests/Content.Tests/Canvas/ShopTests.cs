using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using Xunit;

namespace DashDerby.Content.Tests.Canvas;

// The start menu's shop as built: its four items, their icons and prices, buying through the pointer, the hint.
public class ShopTests
{
    const string Shop = "Menu/Column/Shop";

    static shopItem Item(CanvasFixture f, Data key) => f.Get($"{Shop}/{key}").GetComponent<shopItem>()!;

    [Fact]
    public void Menu_AtLevelFour_ShowsFourItemsWithNamesIconsAndPrices()
    {
        var f = new CanvasFixture(() => { Data.Level.Set(4); Data.Coin.Set(90); });

        var items = new[] { Data.RunSpeed, Data.BikeSpeed, Data.SwimSpeed, Data.BoatSpeed }.Select(k => Item(f, k)).ToArray();
        Assert.Equal(["Run", "Cycle", "Swim", "Boat"], items.Select(i => i.ShopNameText!.Value));
        Assert.All(items, i => Assert.True(i.go.ActiveInHierarchy));
        Assert.All(items, i => Assert.Equal("Level 1", i.LevelText!.Value));
        Assert.Equal(["50", "80", "80", "100"], items.Select(i => i.CostText!.Value));
        Assert.Equal([true, true, true, false], items.Select(i => i.button!.Interactable));
        // Each icon is a white shape on a clear ground, not a blank square.
        foreach (var i in items)
        {
            var pixels = i.iconTf!.Sprite!.Pixels.ToArray();
            Assert.Contains(pixels, p => p.A == 0f);
            Assert.Contains(pixels, p => p.A == 1f);
        }
    }
}
