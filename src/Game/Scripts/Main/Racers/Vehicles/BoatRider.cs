using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The boat controller on every racer's model root: the jump into a boat, the seat, the rowing
// and the jump out.
public class BoatRider : MB
{
    public static readonly Vector3 SeatPosition = new(-0.00073f, -0.00647f, 0.00557f);
    public static readonly Vector3 SeatAngles = new(13.822f, -5.435f, -3.886f);

    public AnimatorController? Run;
    public AnimatorController? Bike;
    public AnimatorController? Jump;
    public Animator? ManAnimator;
    public Animator? BoatAnim;
    public Bot? bot;
    public Player? player;
    public Transform? BoatParent;
    public Transform? FemaleBoatParent;
    public Transform? MyBoat;
    public bool _bt;

    Police? police;
    // A racer jumps out at every boat stretch's end and whenever it is teleported off one.
    [NonSerialized] readonly RepeatedSequence<BoatRider> jumpOut = new(r => r.LeaveBoat(), Biker.JumpOffWait, r => Riders.Swap(r.Anim, r.Run));

    protected override void Start()
    {
        ManAnimator = GetComponentInChildren<Animator>();
        if (tf.Parent?.SceneObject.Name == Tags.Player) player = GetComponentInParent<Player>();
        else
        {
            bot = GetComponentInParent<Bot>();
            _bt = true;
        }
        police = GetComponentInParent<Police>();
        Riders.Prepare(this, Run, Bike, Jump);
        Riders.ReserveSeats(BoatParent, FemaleBoatParent);
    }

    /// <summary>
    /// The first live one wins, in the order runner, bot, chaser; with none, mounting and
    /// dismounting are skipped.
    /// </summary>
    Character? Rider => player.IsAlive() ? player : bot.IsAlive() ? bot : police.IsAlive() ? police : null;

    protected override void Update()
    {
        if (MyBoat.IsAlive() && BoatAnim.IsAlive()) BoatAnim!.Speed = 1f;
    }

    public void GoToBoat(Transform BoatClone)
    {
        MyBoat = BoatClone;
        // The boat's animator is looked for on child 0; without one, Update and ExitBike leave it
        // out.
        BoatAnim = BoatClone.ChildCount > 0 ? BoatClone.GetChild(0).SceneObject.GetComponent<Animator>() : null;
        Riders.Swap(Anim, Jump);
        Anim?.SetInteger(AnimParams.JumpType, AnimParams.JumpIntoBoat);
    }

    // Seats the rider (the jump's seat event).
    public void SitBoat()
    {
        Rider?.Mount(boat: true);
        Riders.Swap(Anim, Bike);
        if (!MyBoat.IsAlive()) return;
        MyBoat!.SetParent(Riders.Seat(BoatParent, FemaleBoatParent), false);
        Riders.Pose(MyBoat, SeatPosition, SeatAngles);
        Riders.ShowBody(MyBoat);
    }

    // The jump out: the boat stays where it is, and the rider runs on once the jump is over.
    public Coroutine ExitBike() => jumpOut.Start(this, this);

    void LeaveBoat()
    {
        Rider?.Dismount(boat: true);
        if (BoatAnim.IsAlive()) BoatAnim!.Enabled = false;
        Riders.Swap(Anim, Jump);
        Anim?.SetInteger(AnimParams.JumpType, AnimParams.JumpOff);
        if (MyBoat.IsAlive()) MyBoat!.SetParent(null, true);
    }

    // The rider sits in its boat now.
    public bool IsSeated => MyBoat.IsAlive() && Riders.IsSeatedOn(MyBoat!, BoatParent, FemaleBoatParent);

    /// <summary>
    /// Reading this also refreshes ManAnimator, so each swap goes to the body on view.
    /// </summary>
    Animator? Anim => ManAnimator = Riders.ShownAnimator(this, ManAnimator);
}
