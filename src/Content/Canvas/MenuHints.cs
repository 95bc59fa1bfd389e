using System.Numerics;
using DashDerby.Engine;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>The start menu's blinking "TAP PLAY TO RACE", under the steering hint at the bottom.</summary>
internal static class MenuHints
{
    public static void Build(Transform column)
    {
        var tap = Label(column, "TapToPlay", "TAP PLAY TO RACE", 56f, UiColors.Yellow).Outlined(UiColors.Ink, 5f);
        tap.RectTransform!.Pin(Top, new Vector2(0f, -1818f), new Vector2(900f, 74f));
        tap.SceneObject.AddComponent<BlinkText>().duration = 0.8f;
    }

    /// <summary>A hand that sweeps left and right the way a finger steers; the caller shows and hides it.</summary>
    public static SceneObject SteeringHand(Transform parent, Vector2 at)
    {
        var track = Node(parent, "Tutorial").Pin(Center, at, Vector2.Zero);
        var hand = Panel(track.Transform, "Hand", UiColors.White, Round).Outlined(UiColors.Ink, 5f);
        hand.RaycastTarget = false;
        hand.RectTransform!.Pin(Center, Vector2.Zero, new Vector2(76f, 76f));
        var finger = Panel(hand.SceneObject.Transform, "Finger", UiColors.White, 20f).Outlined(UiColors.Ink, 5f);
        finger.RaycastTarget = false;
        finger.RectTransform!.Pin(Top, new Vector2(0f, 44f), new Vector2(36f, 64f));
        var tutorial = track.SceneObject.AddComponent<TutorialHand>();
        tutorial.handTf = hand.SceneObject.Transform;
        tutorial.points = [new(-260f, 0f, 0f), new(0f, 18f, 0f), new(260f, 0f, 0f), new(0f, -18f, 0f)];
        tutorial.spacing = 10f;
        tutorial.speed = 420f;
        return track.SceneObject;
    }
}
