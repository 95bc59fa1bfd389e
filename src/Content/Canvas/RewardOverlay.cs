using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// A win or loss overlay: a banner with the coin reward that counts up. It sits between a
/// result screen's table and its button, so it can open over any of them and hide nothing a
/// player needs; it starts switched off, the player's end-of-race sequence switches it on.
/// </summary>
internal static class RewardOverlay
{
    public static SceneObject Build(Transform parent, string name, string title, Color face, Color edge, out Text reward)
    {
        var overlay = Node(parent, name).SceneObject;
        var column = Column(overlay.Transform);
        var banner = Panel(column, "Banner", face, Round).Dropped(edge, 14f).Outlined(UiColors.White, 7f);
        banner.RectTransform!.Pin(Top, new Vector2(0f, -1470f), new Vector2(820f, 130f));
        banner.SceneObject.AddComponent<PopIn>();
        var bt = banner.SceneObject.Transform;
        Label(bt, "Title", title, 76f, UiColors.White).Outlined(UiColors.Ink, 4f).Dropped(edge, 7f).RectTransform!.Inset(50f, 10f, 400f, 18f);
        Coin(bt, "Coin", Right, new Vector2(-250f, 4f), 96f);
        reward = Label(bt, "Reward", "+0", 84f, UiColors.White, TextAnchor.MiddleLeft).Outlined(UiColors.Ink, 5f);
        reward.RectTransform!.Pin(Right, new Vector2(-30f, 2f), new Vector2(210f, 110f));
        overlay.SetActive(false);
        return overlay;
    }
}
