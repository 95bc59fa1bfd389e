using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// What the bike and boat controllers share: swapping the rider's controller set, choosing the
// attachment point of the body model shown, placing and showing a vehicle body.
public static class Riders
{
    public static void Swap(Animator? animator, AnimatorController? set)
    {
        if (animator is not null && set is not null) animator.Controller = set;
    }

    // Readies the sets a rider swaps between on every body model's animator, while the level is
    // built, so the first jump onto a vehicle makes nothing new in the race.
    public static void Prepare(MB rider, AnimatorController? run, AnimatorController? ride, AnimatorController? jump)
    {
        foreach (var animator in rider.go.GetComponentsInChildren<Animator>(includeInactive: true))
            foreach (var set in (ReadOnlySpan<AnimatorController?>)[run, ride, jump])
                if (set is not null) animator.Prepare(set);
    }

    // Room on both bodies' points for the vehicle, so that seating the rider the first time in the race makes nothing new.
    public static void ReserveSeats(Transform? first, Transform? second)
    {
        first?.ReserveChildren(first.ChildCount + 1);
        second?.ReserveChildren(second.ChildCount + 1);
    }

    // The first body's point when that body (three levels above its point) is shown, else the second's.
    public static Transform? Seat(Transform? first, Transform? second)
    {
        var body = first?.Parent?.Parent?.Parent;
        return body is not null && body.SceneObject.ActiveSelf ? first : second;
    }

    public static bool IsSeatedOn(Transform vehicle, Transform? first, Transform? second)
    {
        var parent = vehicle.Parent;
        return parent is not null && (parent == first || parent == second);
    }

    public static void Pose(Transform vehicle, Vector3 localPosition, Vector3 localAngles)
    {
        vehicle.LocalPosition = localPosition;
        vehicle.LocalRotation = Euler.ToQuaternion(localAngles);
    }

    // A vehicle template's child 0 is its body, hidden until the rider is seated.
    public static void ShowBody(Transform vehicle)
    {
        if (vehicle.ChildCount > 0) vehicle.GetChild(0).SceneObject.SetActive(true);
    }

    // The controller's cached animator, looked up again when its body model is not the one shown.
    public static Animator? ShownAnimator(Component controller, Animator? cached) =>
        cached.IsAlive() && cached!.SceneObject.ActiveInHierarchy ? cached : controller.GetComponentInChildren<Animator>() ?? cached;

    // The bike or boat controller of the racer whose collider entered a stretch trigger: the
    // runner (by name) or a racer tagged as a bot.
    public static T? Of<T>(Collider other) where T : class
    {
        var obj = other.SceneObject;
        if (obj.Name != Tags.Player && obj.Tag != Tags.Bot) return null;
        return obj.GetComponentInChildren<T>();
    }
}
