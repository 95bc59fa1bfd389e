using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The upgrade shop on the start menu: a row of <see cref="shopItem"/> tiles laid left to right,
/// 300 units a slot, in a panel the items shrink to the unlocked ones, and the hint hand
/// (<see cref="BuyTip"/>) that points at the shop once.
/// </summary>
internal static class ShopPanel
{
    public const string Name = "Shop";

    // The full row of four is wider than the menu column; the whole shop is drawn smaller.
    const float Scale = 0.85f;

    /// <summary>The shop with its top edge <paramref name="top"/> units below the top of <paramref name="parent"/>, and the hint over it.</summary>
    public static RectTransform Build(Transform parent, float top)
    {
        var size = new Vector2(ShopCatalog.Items.Length * shopItem.ItemWidth, shopItem.PanelHeight);
        var panel = Node(parent, Name).Pin(Top, new Vector2(0f, -top), size);
        panel.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        // The panel shows only the unlocked width; the locked items beyond it are hidden and clipped.
        panel.SceneObject.AddComponent<Mask>();
        var row = panel.Transform;
        for (int i = 0; i < ShopCatalog.Items.Length; i++) Item(row, ShopCatalog.Items[i], i);
        // The hand points from outside the panel, so it lives beside it, on a node of the same place and scale.
        var hint = Node(parent, "ShopHint").Pin(Top, new Vector2(0f, -top), size);
        hint.Transform.LocalScale = panel.Transform.LocalScale;
        Hand(hint.Transform);
        return panel;
    }

    static void Item(Transform row, ShopCatalog.Item data, int slot)
    {
        var tile = Panel(row, data.Key.ToString(), data.Face, 44f).Outlined(UiColors.White, 6f).Dropped(data.Edge, 14f);
        tile.RaycastTarget = true;
        // Inside its slot with room for the outline and the drop edge below, which the panel clips.
        tile.RectTransform!.Pin(Left, new Vector2(slot * shopItem.ItemWidth + 10f, 8f), new Vector2(shopItem.ItemWidth - 20f, shopItem.PanelHeight - 40f), new Vector2(0f, 0.5f));
        var obj = tile.SceneObject;
        var t = obj.Transform;
        var button = obj.AddComponent<Button>();
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        button.DisabledColor = new Color(0.8f, 0.8f, 0.8f, 0.7f);

        var name = Label(t, "Name", data.Key.ToString(), 54f, UiColors.White).Outlined(UiColors.Ink, 4f).Dropped(data.Edge, 5f);
        name.RectTransform!.Pin(Top, new Vector2(0f, -10f), new Vector2(250f, 58f));
        var icon = Node(t, "Icon").SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform!.Pin(Top, new Vector2(0f, -68f), new Vector2(110f, 110f));

        var level = Panel(t, "LevelBadge", UiColors.White, Round).Outlined(data.Edge, 3f);
        level.RectTransform!.Pin(Top, new Vector2(0f, -182f), new Vector2(200f, 44f));
        var levelText = Label(level.SceneObject.Transform, "Text", "Level 1", 36f, UiColors.Ink);
        levelText.RectTransform!.Inset(12f, 2f, 12f, 4f);

        var price = Panel(t, "Price", UiColors.Yellow, Round).Outlined(UiColors.YellowEdge, 4f);
        price.RectTransform!.Pin(Bottom, new Vector2(0f, 12f), new Vector2(240f, 62f));
        var pt = price.SceneObject.Transform;
        Coin(pt, "Coin", Left, new Vector2(6f, 0f), 54f);
        var cost = Label(pt, "Text", "0", 44f, UiColors.Ink).Outlined(UiColors.White, 4f);
        cost.RectTransform!.Inset(62f, 4f, 14f, 6f);

        var item = obj.AddComponent<shopItem>();
        item.key = data.Key;
        item.ShopNameText = name;
        item.LevelText = levelText;
        item.CostText = cost;
        item.ItemData = data.Rows;
        item.icons = ShopIcons.All;
        item.iconTf = icon;
        item.backgroundMain = tile;
        item.backgroundCost = price;
        item.backgroundLevel = level;
    }

    // The hand that points at the first tile; its images stay off unless the hint is given.
    static void Hand(Transform panel)
    {
        var hand = Node(panel, "BuyTip").SceneObject.AddComponent<Image>();
        hand.Sprite = ShopIcons.Hand;
        hand.RaycastTarget = false;
        hand.Enabled = false;
        // Pivot at the finger tip, so the hand turns about the point it touches.
        hand.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(190f, 190f), new Vector2(0f, 0.5f));
        var ring = Panel(hand.SceneObject.Transform, "Ring", new Color(1f, 1f, 1f, 0.45f), Round);
        ring.Enabled = false;
        ring.RectTransform!.Pin(Left, new Vector2(-40f, 0f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
        var tip = hand.SceneObject.AddComponent<BuyTip>();
        tip.ddr = [ring];
    }
}
