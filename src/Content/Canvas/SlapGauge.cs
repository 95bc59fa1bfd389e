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

    public static (SceneObject Frame, Image Indicator) Build(Transform parent)
    {
        var frame = Panel(parent, "SlapGauge", UiColors.Navy, Round).Dropped(UiColors.InkSoft, 2f).Outlined(UiColors.White, 1.2f);
        frame.RectTransform!.Pin(Top, new Vector2(0f, -182f), new Vector2(420f, 64f) / FrameScale);
        frame.Transform.LocalScale = new Vector3(FrameScale);
        var ft = frame.SceneObject.Transform;

        var well = Panel(ft, "Well", UiColors.BarTrack, Round);
        well.RectTransform!.Pin(Right, new Vector2(-3f, 0f), new Vector2(300f, 40f) / FrameScale);
        var fill = Panel(well.SceneObject.Transform, "SlapIndicator", UiColors.Red, Round);
        fill.RectTransform!.Inset(0f, 0f, 0f, 0f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        Label(ft, "Caption", "POLICE", 26f / FrameScale, UiColors.White).RectTransform!
            .Pin(Left, new Vector2(6f / FrameScale, 0f), new Vector2(110f, 50f) / FrameScale);
        frame.SceneObject.SetActive(false);
        return (frame.SceneObject, fill);
    }
}
