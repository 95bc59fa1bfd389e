using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The police meter of the slap variant: a siren-red fill in a navy frame under the level bar.
/// The runner fills the image and shakes its frame (the image's parent's parent), which ends
/// each shake at the local scale 4; so the frame is laid out at a quarter of its size.
/// </summary>
internal static class SlapGauge
{
    const float FrameScale = 4f;

    public static (SceneObject Frame, SceneObject Caption, Image Indicator) Build(Transform parent)
    {
        var frame = Panel(parent, "SlapGauge", UiColors.Navy, Round).Dropped(UiColors.InkSoft, 2f).Outlined(UiColors.White, 1.2f);
        frame.RectTransform!.Pin(Top, new Vector2(60f, -182f), new Vector2(420f, 64f) / FrameScale);
        frame.Transform.LocalScale = new Vector3(FrameScale);
        var ft = frame.SceneObject.Transform;

        var well = Panel(ft, "Well", UiColors.BarTrack, Round);
        well.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(380f, 40f) / FrameScale);
        var fill = Panel(well.SceneObject.Transform, "SlapIndicator", UiColors.Red, Round);
        fill.RectTransform!.Inset(0f, 0f, 0f, 0f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        frame.SceneObject.SetActive(false);
        // The caption stays outside the scaled frame, so its text is drawn at its own size.
        var caption = Label(parent, "SlapCaption", "POLICE", 40f, UiColors.White).Outlined(UiColors.Ink, 4f);
        caption.RectTransform!.Pin(Top, new Vector2(-175f, -186f), new Vector2(150f, 56f));
        caption.SceneObject.SetActive(false);
        return (frame.SceneObject, caption.SceneObject, fill);
    }
}
