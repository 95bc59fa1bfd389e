using System.Numerics;
using DashDerby.Engine;
using DashDerby.Engine.UI;
using DashDerby.Game;
using static DashDerby.Content.UI.UiKit;

namespace DashDerby.Content.UI;

/// <summary>
/// The race's small widgets: the 3-2-1-GO over the track (with a hand that shows the steering drag), the race clock under the level bar
/// (time run on the left, time left on the right) and the speed dial under the speed badge.
/// </summary>
internal static class RaceWidgets
{
    public const float DialMaxSpeed = 40f;
    public const float NeedleFrom = 120f;
    public const float NeedleTo = -120f;

    /// <summary>The count sits on the canvas root, above the screens, and shows only while counting.</summary>
    public static StartCountdown Countdown(Transform canvas)
    {
        var holder = Node(canvas, "Countdown").SceneObject;
        var count = holder.AddComponent<StartCountdown>();
        var number = Label(holder.Transform, "Number", "", 360f, UiColors.Yellow).Outlined(UiColors.Ink, 12f).Dropped(UiColors.Ink, 24f);
        number.RectTransform!.Pin(Center, new Vector2(0f, 200f), new Vector2(900f, 420f));
        number.SceneObject.SetActive(false);
        count.txt = number;
        // While the numbers count, a hand shows the drag that steers, below the runner so the
        // place label over its head stays clear.
        count.hint = MenuHints.SteeringHand(holder.Transform, new Vector2(0f, -700f));
        count.hint.SetActive(false);
        return count;
    }

    public static HudTime Clock(Transform hud)
    {
        var pill = Panel(hud, "RaceClock", UiColors.InkSoft, Round);
        pill.RectTransform!.Pin(Top, new Vector2(0f, -200f), new Vector2(520f, 84f));
        var pt = pill.SceneObject.Transform;
        var watch = pill.SceneObject.AddComponent<StopWatch>();
        watch.timeText = Label(pt, "Run", "00:00.00", 54f, UiColors.White, TextAnchor.MiddleLeft).Outlined(UiColors.Ink, 3f);
        watch.timeText.RectTransform!.Inset(30f, 6f, 250f, 6f);
        var left = Label(pt, "Left", "", 54f, UiColors.Yellow, TextAnchor.MiddleRight).Outlined(UiColors.Ink, 3f);
        left.RectTransform!.Inset(270f, 6f, 30f, 6f);
        var view = left.SceneObject.AddComponent<HudTime>();
        view.txt = left;
        return view;
    }

    public static Speedometer Dial(Transform hud)
    {
        var dial = Panel(hud, "SpeedDial", UiColors.Navy, Round).Dropped(UiColors.InkSoft, 8f);
        dial.RectTransform!.Pin(TopRight, new Vector2(-36f, -400f), new Vector2(250f, 250f));
        var dt = dial.SceneObject.Transform;
        var pivot = Node(dt, "Pivot").Pin(Center, new Vector2(0f, 10f), Vector2.Zero);
        var needle = Panel(pivot.Transform, "Needle", UiColors.Red, 5f);
        needle.RectTransform!.Pin(Center, new Vector2(0f, 45f), new Vector2(14f, 100f));
        Panel(dt, "Hub", UiColors.White, Round).RectTransform!.Pin(Center, new Vector2(0f, 10f), new Vector2(34f, 34f));
        var label = Label(dt, "Kmh", "0 km/h", 46f, UiColors.White).Outlined(UiColors.Ink, 3f);
        label.RectTransform!.Pin(Bottom, new Vector2(0f, 14f), new Vector2(230f, 56f));
        var meter = dial.SceneObject.AddComponent<Speedometer>();
        meter.maxSpeed = DialMaxSpeed;
        meter.minSpeedArrowAngle = NeedleFrom;
        meter.maxSpeedArrowAngle = NeedleTo;
        meter.speedLabel = label;
        meter.arrow = pivot.Transform;
        return meter;
    }
}
