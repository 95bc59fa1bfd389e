using System.Numerics;
using DashDerby.Engine;

namespace DashDerby.Game;

// The bike controller on every racer's model root: the jump onto a bike, the seat, the riding
// poses by speed and the jump off.
public class Biker : MB
{
    public const float FastLevel = 39f;
    public const float JumpOnTime = 0.42f;
    public const float JumpOffTime = 0.45f;
    public static readonly Wait JumpOffWait = Wait.Seconds(JumpOffTime);

    // Where the bike sits under the rider, normal and fast (leaning back into a wheelie).
    public static readonly Vector3 SeatPosition = new(-0.0013403088f, -0.0051727477f, 0.0050297487f);
    public static readonly Vector3 SeatAngles = new(5.309f, -5.526f, -6.112f);
    public static readonly Vector3 FastPosition = new(-0.00176f, -0.00492f, 0.01023f);
    public static readonly Vector3 FastAngles = new(-19.733f, -2.767f, -6.467f);

    public AnimatorController? Run;
    public AnimatorController? Bike;
    public AnimatorController? Jump;
    public Bike? MyBike;
    public Animator? ManAnimator;
    public Player? player;
    public Transform? BikeParent;
    public Transform? FemaleBikeParent;
    public Bot? bot;

    Police? police;
    // A racer jumps off at every bike stretch's end and whenever it is teleported off one.
    [NonSerialized] readonly RepeatedSequence<Biker> jumpOff = new(b => b.LeaveBike(), JumpOffWait, b => Riders.Swap(b.Anim, b.Run));

    protected override void Start()
    {
        ManAnimator = GetComponentInChildren<Animator>();
        if (tf.Parent?.SceneObject.Name == Tags.Player) player = GetComponentInParent<Player>();
        else bot = GetComponentInParent<Bot>();
        police = GetComponentInParent<Police>();
        Riders.Prepare(this, Run, Bike, Jump);
        Riders.ReserveSeats(BikeParent, FemaleBikeParent);
    }

    // The racer this controller serves; a police chaser rides like a bot.
    Character? Rider => player.IsAlive() ? player : bot.IsAlive() ? bot : police.IsAlive() ? police : null;

    // The jump onto a bike; its seat event seats the rider about JumpOnTime later.
    public void GoToBike(Bike bike)
    {
        Riders.Swap(Anim, Jump);
        Anim?.SetInteger(AnimParams.JumpType, AnimParams.JumpOntoBike);
        MyBike = bike;
    }

    // Seats the rider (the jump's seat event).
    public void ShowBikeModel()
    {
        Rider?.Mount(boat: false);
        Riders.Swap(Anim, Bike);
        if (!MyBike.IsAlive()) return;
        var bike = MyBike!.Transform;
        bike.SetParent(Riders.Seat(BikeParent, FemaleBikeParent), false);
        Riders.Pose(bike, SeatPosition, SeatAngles);
        Riders.ShowBody(bike);
    }

    // Every frame of the racer's movement: the riding style and the bike's pose for the speed.
    // The poses are applied only while the bike is seated; a bike left behind stays where it was.
    public void SetBikeSpeed(bool fast)
    {
        if (!MyBike.IsAlive()) return;
        Anim?.SetInteger(AnimParams.Type, fast ? AnimParams.RideFast : AnimParams.RideNormal);
        var bike = MyBike!.Transform;
        if (!IsSeated) return;
        if (fast) Riders.Pose(bike, FastPosition, FastAngles);
        else Riders.Pose(bike, SeatPosition, SeatAngles);
    }

    // The jump off: the bike stays where it is, and the rider runs on once the jump is over.
    public Coroutine ExitBike() => jumpOff.Start(this, this);

    void LeaveBike()
    {
        Rider?.Dismount(boat: false);
        Riders.Swap(Anim, Jump);
        Anim?.SetInteger(AnimParams.JumpType, AnimParams.JumpOff);
        if (MyBike.IsAlive()) MyBike!.Transform.SetParent(null, true);
    }

    // The rider sits on its bike now.
    public bool IsSeated => MyBike.IsAlive() && Riders.IsSeatedOn(MyBike!.Transform, BikeParent, FemaleBikeParent);

    // The animator of the body model shown now (the loader may switch bodies after the first frame).
    Animator? Anim => ManAnimator = Riders.ShownAnimator(this, ManAnimator);
}
