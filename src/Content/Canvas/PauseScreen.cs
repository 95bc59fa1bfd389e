/*
 * Builds the pause screen: a dimming layer, then a card with a title ribbon, a hint and two
 * buttons, and a line of help near the bottom. Build only creates the objects and returns the
 * root, which MainCanvas stores in the controller. What a button does is decided by the
 * UIButtonType it is given, not by code here.
 */
using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>The pause screen: a dimmed race, a card with resume and restart. A tap beside the card resumes as well (the game controller's rule).</summary>
internal static class PauseScreen
{
    public static SceneObject Build(Transform parent)
    {
        var screen = Node(parent, "Pause").SceneObject;
        // Built first so the card and texts draw over it, and parented to the screen so that it is
        // not limited to the centred column.
        Backdrop(screen.Transform, UiColors.Dim);
        var column = Column(screen.Transform);

        var card = Panel(column, "Card", UiColors.Card, 70f).Dropped(UiColors.CardEdge, 22f);
        card.RectTransform!.Pin(Center, new Vector2(0f, 40f), new Vector2(840f, 820f));
        var ct = card.SceneObject.Transform;
        var ribbon = Ribbon(ct, "PAUSED", UiColors.Sky, UiColors.SkyEdge);
        // The positive offset lifts the ribbon 70 units above the card's top edge; the other 110
        // of its 180 lie on the card. The hint at -170 therefore begins 60 below it.
        ribbon.Pin(Top, new Vector2(0f, 70f), new Vector2(700f, 180f));

        Label(ct, "Hint", "Take a breath!", 58f, UiColors.SkyEdge).RectTransform!.Pin(Top, new Vector2(0f, -170f), new Vector2(700f, 80f));
        ChunkyButton(ct, "ResumeButton", "RESUME", UiColors.Green, UiColors.GreenEdge, UIButtonType.Resume, 104f)
            .RectTransform!.Pin(Top, new Vector2(0f, -300f), new Vector2(600f, 200f));
        // RESUME ends at 300 + 200 = 500, so 60 units separate the buttons; this one ends at 710
        // of the card's 820.
        ChunkyButton(ct, "RestartButton", "RESTART", UiColors.Red, UiColors.RedEdge, UIButtonType.Replay, 80f)
            .RectTransform!.Pin(Top, new Vector2(0f, -560f), new Vector2(460f, 150f));
        Label(column, "TapHint", "Tap anywhere or press Esc to continue", 50f, UiColors.White).Outlined(UiColors.Ink, 3f)
            .RectTransform!.Pin(Bottom, new Vector2(0f, 300f), new Vector2(900f, 70f));
        return screen;
    }

    /// <summary>A bold title plate that sits across the top edge of a card.</summary>
    public static RectTransform Ribbon(Transform parent, string title, Color face, Color edge)
    {
        // The plate is returned without a position or size, so the caller must pin it. The title
        // is inset from the plate's edges and follows whatever size is chosen.
        var plate = Panel(parent, "Ribbon", face, 50f).Dropped(edge, 16f).Outlined(UiColors.White, 7f);
        Label(plate.SceneObject.Transform, "Title", title, 110f, UiColors.White).Outlined(UiColors.Ink, 5f).Dropped(edge, 8f).RectTransform!.Inset(40f, 12f, 40f, 22f);
        return plate.RectTransform!;
    }
}
