using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;

namespace DashDerby.Content.Scenes;

/// <summary>
/// The racer markers of "Main": names and distances over the racers ahead, edge arrows for the
/// racers out of view. The racers size the text to
/// the screen when they get their names.
/// </summary>
internal static class MarkerLayer
{
    /// <summary>The display mode the scene sets; a mode stored by the settings panel wins.</summary>
    public const FollowType Mode = FollowType.HudPointer;

    /// <summary>The largest field (the runner and 59 bots).</summary>
    public const int FollowAll = 60;

    public static HWPManager Build(GameController controller, Transform viewer, IReadOnlyList<RectTransform> hudWidgets)
    {
        controller.followType = Mode;
        // Edge arrows for every racer out of view, whatever the field: the layer keeps only
        // the nearest of those that would land on one another.
        controller.showFollowLive = FollowAll;
        var manager = new SceneObject("HWPManager").AddComponent<HWPManager>();
        manager.LocalPlayer = viewer;
        manager.OffScreenIconSize = 34f;
        manager.offScreenArrowDis = 4f;
        // The pause button, the level bar and the race clock.
        manager.keepClearTop = 0.15f;
        manager.keepClear.AddRange(hudWidgets);
        var style = manager.TextStyle;
        style.Alignment = TextAnchor.MiddleCenter;
        style.TextColor = Color.White;
        // Racer colours are bright and the road is pale: a dark rim keeps every name readable.
        style.OutlineColor = UiColors.Ink;
        style.OutlineWidth = 3f;
        return manager;
    }
}
