using System.Numerics;
using DashDerby.Content.UI;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using static DashDerby.Content.UI.UiKit;
using UICanvas = DashDerby.Engine.UI.Canvas;

namespace DashDerby.Content.Qualifier;

/// <summary>
/// What the screen says while the qualifier stage is shown: the title, the remaining count (the
/// first text of the stage, which the qualifier writes), a headline for this round, what the
/// platforms mean and how to go on. Its own canvas over the main one; hidden until the stage is shown.
/// </summary>
internal static class QualifierOverlay
{
    public const int SortingOrder = 5;

    public static SceneObject Build(Transform stage, out Text headline)
    {
        var root = new SceneObject("QualifierCanvas", stage);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<UICanvas>();
        canvas.SortingOrder = SortingOrder;
        CanvasFit.Apply(canvas);
        root.AddComponent<CanvasFit>();
        var column = Column(root.Transform);

        Label(column, "Remaining", "", 96f, UiColors.White).Outlined(UiColors.Ink, 6f)
            .RectTransform!.Pin(Top, new Vector2(0f, -380f), new Vector2(900f, 130f));
        var banner = Panel(column, "Banner", UiColors.Purple, Round).Dropped(UiColors.PurpleEdge, 14f).Outlined(UiColors.White, 7f);
        banner.RectTransform!.Pin(Top, new Vector2(0f, -200f), new Vector2(820f, 150f));
        Label(banner.SceneObject.Transform, "Title", "QUALIFIERS", 92f, UiColors.White).Dropped(UiColors.PurpleEdge, 7f)
            .RectTransform!.Inset(40f, 10f, 40f, 18f);
        headline = Label(column, "Headline", "", 60f, UiColors.Yellow).Outlined(UiColors.Ink, 5f);
        headline.RectTransform!.Pin(Top, new Vector2(0f, -520f), new Vector2(1000f, 90f));

        var legend = Panel(column, "Legend", UiColors.Navy, 36f);
        legend.RectTransform!.Pin(Bottom, new Vector2(0f, 170f), new Vector2(960f, 200f));
        var lt = legend.SceneObject.Transform;
        Label(lt, "Field", "Every platform is a racer still in the field", 46f, UiColors.White).RectTransform!.Inset(30f, 15f, 30f, 105f);
        Label(lt, "Drop", "Red platforms drop out of the field", 46f, UiColors.Red).RectTransform!.Inset(30f, 105f, 30f, 20f);
        Label(column, "Continue", "Tap to continue", 56f, UiColors.Hint).Outlined(UiColors.Ink, 4f)
            .RectTransform!.Pin(Bottom, new Vector2(0f, 50f), new Vector2(900f, 90f));

        root.SetActive(false);
        return root;
    }
}
