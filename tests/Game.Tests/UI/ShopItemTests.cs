/*
 * Checks the shop's upgrade items and the hint that points to them. Shop stores coins and levels,
 * builds a panel of fully wired items and runs one frame, after which the tests read the buttons,
 * texts and colours or click to buy. Items take their state from the stored Data values, so a
 * purchase through one item also changes what its siblings can afford. The hint is built apart
 * from the panel by Hint and depends on level, coins and a stored flag.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.Audio;
using DashDerby.Engine.UI;
using DashDerby.Game.Tests.Core;
using Xunit;

namespace DashDerby.Game.Tests.UI;

// The shop's items on a small panel: affordability and greying, buying, the unlock by level, the hint.
public class ShopItemTests
{
    static readonly Color Face = new(0.2f, 0.6f, 1f, 1f);
    static readonly Color Rim = new(1f, 0.5f, 0f, 1f);
    /// <summary>
    /// The order sets which item stands where on the panel, and so which ones a low level unlocks
    /// first. Shop indexes this array, so its count can be at most 4.
    /// </summary>
    static readonly Data[] Keys = [Data.RunSpeed, Data.BikeSpeed, Data.SwimSpeed, Data.BoatSpeed];

    // A panel of items whose rows cost the given prices (the last row of each is "MAX").
    static (GameFixture f, RectTransform panel, shopItem[] items) Shop(int coins, int level = 4, int[]? prices = null, int count = 4, int runLevel = 1)
    {
        // The stored values are set after the fixture is made and before the items see their first
        // frame, so that frame already shows the wanted coins and levels.
        var f = new GameFixture();
        Data.RunSpeed.Set(runLevel);
        Data.Coin.Set(coins);
        Data.Level.Set(level);
        prices ??= [150, 250, shopData.MaxCost];
        var panel = new SceneObject("Shop").AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(1200f, 350f);
        var items = new shopItem[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject(Keys[i].ToString(), panel.Transform);
            obj.AddComponent<RectTransform>();
            var bg = obj.AddComponent<Image>();
            bg.Color = Face;
            obj.AddComponent<Outline>().EffectColor = Rim;
            obj.AddComponent<Button>();
            var item = obj.AddComponent<shopItem>();
            item.key = Keys[i];
            item.ItemData = prices.Select((c, n) => new shopData((n + 1).ToString(), c)).ToArray();
            item.LevelText = new SceneObject("Level", obj.Transform).AddComponent<Text>();
            item.CostText = new SceneObject("Cost", obj.Transform).AddComponent<Text>();
            item.ShopNameText = new SceneObject("Name", obj.Transform).AddComponent<Text>();
            item.backgroundMain = bg;
            item.backgroundCost = Background(obj, "Cost");
            item.backgroundLevel = Background(obj, "LevelBadge");
            items[i] = item;
        }
        f.Host.RunFrame();
        return (f, panel, items);
    }

    static Image Background(SceneObject item, string name)
    {
        var obj = new SceneObject(name, item.Transform);
        obj.AddComponent<Outline>().EffectColor = Rim;
        var image = obj.AddComponent<Image>();
        image.Color = Face;
        return image;
    }

    /// <summary>
    /// Weighted brightness, used to work out the expected grey. Face gives 0.0598 + 0.3522 + 0.114
    /// = 0.526.
    /// </summary>
    static float Lum(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>
    /// Coins equal to the price are enough: 150 buys and 149 does not. When greyed, the luminance
    /// replaces the alpha as well as the three colour channels, so the item also turns partly
    /// transparent.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(149, false)]
    [InlineData(150, true)]
    [InlineData(1000, true)]
    public void Refresh_CoinsAgainstPrice_InteractableOrGreyedByLuminance(int coins, bool usable)
    {
        var (_, _, items) = Shop(coins);
        var item = items[0];

        Assert.Equal("150", item.CostText!.Value);
        Assert.Equal("Level 1", item.LevelText!.Value);
        Assert.Equal(usable, item.button!.Interactable);
        float l = Lum(Face), lo = Lum(Rim);
        foreach (var bg in new[] { item.backgroundMain!, item.backgroundCost!, item.backgroundLevel! })
        {
            Assert.Equal(usable ? Face : new Color(l, l, l, l), bg.Color);
            Assert.Equal(usable ? Rim : new Color(lo, lo, lo, lo), bg.SceneObject.GetComponent<Outline>()!.EffectColor);
        }
    }

    /// <summary>
    /// Switching the object off and on plays the part of closing and reopening the shop; the item
    /// reads the coins again when it comes back.
    /// </summary>
    [Fact]
    public void Refresh_AfterEarningTheMissingCoins_ReopeningEnablesTheButton()
    {
        var (f, _, items) = Shop(100);
        Assert.False(items[0].button!.Interactable);
        Data.Coin.Set(150);
        items[0].go.SetActive(false);
        items[0].go.SetActive(true);
        f.Host.RunFrame();
        Assert.True(items[0].button!.Interactable);
    }

    // A stored level beyond the rows (typed into the settings panel, say) shows the last row.
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void Refresh_AtTheLastRow_ShowsMaxAndStaysGreyWithAnyCoins(int runLevel)
    {
        // Stored levels count from 1 and item.Level from 0, so the third row is index 2 and reads
        // "Level 3". A stored 9 is held to that row for display but is not rewritten, and a direct
        // upgrade call neither raises it nor plays the purchase sound.
        var (_, _, items) = Shop(int.MaxValue, runLevel: runLevel);
        Assert.Equal("MAX", items[0].CostText!.Value);
        Assert.Equal("Level 3", items[0].LevelText!.Value);
        Assert.Equal(2, items[0].Level);
        Assert.False(items[0].button!.Interactable);
        items[0].onUpgrade();
        Assert.Equal(runLevel, Data.RunSpeed.I());
        Assert.Equal(0, AudioService.Count(SoundEvent.Purchase));
    }

    /// <summary>
    /// The price taken is that of the row being left, 150, and not the 250 shown afterwards. With
    /// 250 coins left the first item is still enabled, because its new price is met exactly.
    /// </summary>
    [Fact]
    public void Buying_RaisesTheLevel_TakesTheOldPrice_AndEverySiblingReevaluates()
    {
        // 400 coins: all four affordable at 150; after one purchase 250 are left, still enough;
        // after a second, 100 are left and every item greys at once.
        var (_, _, items) = Shop(400);
        Assert.Equal(0, items[0].Level);
        items[0].button!.Click();
        Assert.Equal(2, Data.RunSpeed.I());
        Assert.Equal(1, items[0].Level);
        Assert.Equal(250, Data.Coin.I());
        Assert.Equal("250", items[0].CostText!.Value);
        Assert.Equal([true, true, true, true], items.Select(i => i.button!.Interactable));

        items[1].button!.Click();
        Assert.Equal(2, Data.BikeSpeed.I());
        Assert.Equal(100, Data.Coin.I());
        Assert.Equal([false, false, false, false], items.Select(i => i.button!.Interactable));
        Assert.Equal(2, AudioService.Count(SoundEvent.Purchase));
    }

    /// <summary>
    /// Icons follow an order of their own, with Cycle at 0 and Run at 1, unlike the panel's order.
    /// An icon of -1 in a row means that no sprite is expected: Coin is no upgrade, so the designed
    /// name stays too.
    /// </summary>
    [Theory]
    [InlineData(Data.BikeSpeed, "Cycle", 0)]
    [InlineData(Data.RunSpeed, "Run", 1)]
    [InlineData(Data.SwimSpeed, "Swim", 2)]
    [InlineData(Data.BoatSpeed, "Boat", 3)]
    [InlineData(Data.Coin, "as designed", -1)]
    public void Created_TakesTheNameAndIconOfItsKey_AnotherKeyKeepsThem(Data key, string name, int icon)
    {
        var f = new GameFixture();
        var icons = Enumerable.Range(0, 4).Select(i => new Texture2D(1, 1) { Name = "Icon" + i }).ToArray();
        var obj = new SceneObject("Item");
        var item = obj.AddComponent<shopItem>();
        item.key = key;
        item.icons = icons;
        item.ShopNameText = new SceneObject("Name", obj.Transform).AddComponent<Text>();
        item.ShopNameText.Value = "as designed";
        item.iconTf = new SceneObject("Icon", obj.Transform).AddComponent<Image>();
        f.Host.RunFrame();
        Assert.Equal(name, item.ShopNameText.Value);
        Assert.Same(icon < 0 ? null : icons[icon], item.iconTf.Sprite);
    }

    /// <summary>
    /// One item is shown per level, up to the four that exist, and the panel is 300 wide for each:
    /// level 2 gives 600. Coins are 0 because affordability plays no part in unlocking.
    /// </summary>
    [Theory]
    [InlineData(1, 300f, 1)]
    [InlineData(2, 600f, 2)]
    [InlineData(3, 900f, 3)]
    [InlineData(4, 1200f, 4)]
    [InlineData(7, 1200f, 4)]
    public void Unlock_ByLevel_ShowsThatManyItemsOnAPanel300WideEach(int level, float width, int shown)
    {
        var (_, panel, items) = Shop(0, level);
        Assert.Equal(shown, items.Count(i => i.go.ActiveSelf));
        Assert.All(items.Take(shown), i => Assert.True(i.go.ActiveSelf));
        Assert.Equal(new Vector2(width, 350f), panel.SizeDelta);
    }

    /// <summary>
    /// Three items would need 3 x 300 = 900, so a width still at 1200 shows that the panel was not
    /// resized. With four items both widths are the same and could not tell.
    /// </summary>
    [Fact]
    public void Unlock_AtLevelSevenWithAThreeItemPanel_KeepsTheDesignedSize()
    {
        var (_, panel, _) = Shop(0, 7, count: 3);
        Assert.Equal(new Vector2(1200f, 350f), panel.SizeDelta);
    }

    static BuyTip Hint(out Image hand)
    {
        var obj = new SceneObject("BuyTip");
        obj.AddComponent<RectTransform>();
        hand = obj.AddComponent<Image>();
        hand.Enabled = false;
        return obj.AddComponent<BuyTip>();
    }

    /// <summary>
    /// The hint needs a level of at most 2, at least 20 coins and a flag of 0. The rows with 19
    /// coins and level 3 lie just outside those limits.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0, true)]
    [InlineData(2, 500, 0, true)]
    [InlineData(3, 500, 0, false)]
    [InlineData(1, 19, 0, false)]
    [InlineData(1, 500, 1, false)]
    public void Hint_GivenOnlyWithCoinsEarlyAndOnce(int level, int coins, int tip, bool shown)
    {
        var f = new GameFixture();
        Data.Level.Set(level);
        Data.Coin.Set(coins);
        KeyValueStore.SetInt(BuyTip.TipKey, tip);
        Hint(out var hand);
        f.Host.RunFrame();

        Assert.Equal(shown, hand.Enabled);
        // The flag is set only when the hint is shown, so a visit without enough coins does not
        // use up its one turn.
        Assert.Equal(shown || tip == 1 ? 1 : 0, KeyValueStore.GetInt(BuyTip.TipKey));
        Assert.Equal(shown && level == 1, f.Lines.Contains("0"));
        // The hand goes away by itself, with no click, within these 70 frames.
        f.Host.RunFrames(70);
        Assert.False(hand.Enabled);
    }
}
