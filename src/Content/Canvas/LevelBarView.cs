/*
 * Builds the level bar's objects once and hands them on; nothing here moves them afterwards. Build
 * lays a track with a fill and a marker, sets a badge at either end, then attaches a LevelBar view
 * that refers to these pieces. The returned parts go through HudScreen into MainCanvasParts, so
 * the level loader works on the same fill, marker and labels that the view holds.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The level bar at the top of the HUD: the current level's badge, the track with its fill and
/// the runner's marker, the next level's badge. The next level's number is a child of its badge
/// because the level loader colours the number's parent when the runner finishes.
/// </summary>
internal static class LevelBarView
{
    public const float Width = 680f;
    const float BadgeSize = 116f;
    const float TrackHeight = 50f;

    public static LevelBarParts Build(Transform parent)
    {
        var group = Node(parent, "LevelBar").Pin(Top, new Vector2(0f, -52f), new Vector2(Width, BadgeSize + 20f));
        var gt = group.Transform;

        var track = Panel(gt, "Track", UiColors.BarTrack, Round).Outlined(UiColors.White, 5f);
        // The track runs 20 units under each badge, so no gap shows at its rounded ends: 680 - 232
        // + 40 = 488 wide, against 448 between the badges. The badges are built later and
        // therefore draw over it.
        var trackRect = track.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(Width - BadgeSize * 2f + 40f, TrackHeight));
        var fill = Panel(track.SceneObject.Transform, "Fill", UiColors.Orange, Round);
        fill.RectTransform!.Inset(7f, 7f, 7f, 7f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var pointer = Panel(track.SceneObject.Transform, "Pointer", UiColors.White, Round).Outlined(UiColors.Ink, 5f);
        // Starts the marker at the track's left end, half its width from the centre: -488 * 0.5 =
        // -244. This agrees with the empty fill.
        pointer.RectTransform!.Pin(Center, new Vector2(-trackRect.SizeDelta.X * 0.5f, 0f), new Vector2(70f, 70f));
        Panel(pointer.SceneObject.Transform, "Dot", UiColors.Red, Round).RectTransform!.Inset(16f, 16f, 16f, 16f);
        pointer.SceneObject.AddComponent<BarPointer>().track = trackRect;

        var now = Badge(gt, "Current", Left, UiColors.Orange, UiColors.OrangeEdge, out _);
        // The next badge's image is kept because the view needs it as well as the number; the
        // current badge's is discarded.
        var next = Badge(gt, "Next", Right, UiColors.NextBadge, new Color(0.4f, 0.45f, 0.6f), out var nextBadge);

        var view = group.SceneObject.AddComponent<LevelBar>();
        view.bgImg = track;
        view.scrImg = fill;
        view.scrPtrImg = pointer;
        view.nxtLvlImg = nextBadge;
        view.curLvlTxt = now;
        view.nxtLvlTxt = next;
        return new LevelBarParts(view, now, next, fill, pointer.SceneObject);
    }

    /// <summary>
    /// Returns the number label and gives the badge image through the out parameter, since callers
    /// write to the label far more directly than to its plate.
    /// </summary>
    static Text Badge(Transform parent, string name, Vector2 side, Color face, Color edge, out Image badge)
    {
        badge = Panel(parent, name, face, Round).Dropped(edge, 9f).Outlined(UiColors.White, 6f);
        badge.RectTransform!.Pin(side, Vector2.Zero, new Vector2(BadgeSize, BadgeSize));
        var number = Label(badge.SceneObject.Transform, "Level", "1", 66f, UiColors.White).Outlined(UiColors.Ink, 4f).Dropped(UiColors.Ink, 5f);
        number.RectTransform!.Inset(10f, 10f, 10f, 14f);
        return number;
    }
}
