using System.Collections;
using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    public const float StumbleTime = 0.7f;
    public const float SwimDelay = 0.65f;

    // Lateral offsets, in tenths, of the two lanes through each gate of a pair.
    static readonly float[] LeftLanes = [-35f, -7f];
    static readonly float[] RightLanes = [8f, 36f];

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "Speed":
                SceneObject.Destroy(obj);
                GetComponentInChildren<ParticleEffect>()?.Play();
                curSpeed += 1f;
                break;
            case "BlueDoor":
                if (!oneDoor) break;
                var door = obj.GetComponent<InsideDoor>();
                if (door is null) break;
                oneDoor = false;
                A.Sound(door.amount > 0f ? SoundEvent.GateGain : SoundEvent.GateLoss, tf.Position, door.amount);
                StartCoroutine(IncreaseSmoothSpeed(door.amount));
                if (door.amount <= 0f && IsPlaying) StartCoroutine(Stumble());
                break;
            case "Door":
                ChooseDoor(obj.GetComponent<Doors>() ?? obj.GetComponentInParent<Doors>());
                break;
            case "Obstacle":
                if (IsPlaying) StartCoroutine(Stumble());
                break;
            case "Finish":
                isFinish = true;
                break;
            case "Pool":
                IsSwim = true;
                Inwater();
                break;
            case "PoolRotate":
                animator?.SetBool("DoneSwim", true);
                animator?.SetBool("Swimming", false);
                animator?.SetBool("StartSwim", false);
                StopWaterTrail();
                break;
            case "PoolExit":
                IsSwim = false;
                inWater = false;
                animator?.SetBool("DoneSwim", false);
                break;
            case "Ice":
                isICe = true;
                InIce();
                break;
            case "IceRotate":
                A.Sound(SoundEvent.SkiJump, tf.Position);
                animator?.SetBool("SkiJump", true);
                animator?.SetBool("Skiing", false);
                break;
            case "IceExit":
                isICe = false;
                inWater = false;
                animator?.SetBool("SkiJump", false);
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.SceneObject.Tag)
        {
            case "Water":
                A.Sound(SoundEvent.Splash, tf.Position);
                if (tf.ChildCount > 2) tf.GetChild(2).SceneObject.GetComponent<ParticleEffect>()?.Play();
                ShowTrail(false);
                if (wTrail.IsAlive()) wTrail!.SetActive(true);
                break;
            case "Reduce":
                curSpeed -= 1f;
                break;
        }
    }

    // Arms the next gate and picks a lane: a bot level with or ahead of the runner takes the
    // side the pair rates higher, a bot behind it guesses.
    public void ChooseDoor(Doors? doors)
    {
        oneDoor = true;
        int side;
        var runner = player;
        if (runner.IsAlive() && tf.Position.Z < runner!.Transform.Position.Z) side = RandomSource.Range(0, 2);
        else side = doors is not null && doors.countA > doors.countB ? 0 : 1;
        newTargetX = Lane(side);
    }

    // One of the two lanes of a side (0 left, 1 right), by a fair coin.
    static float Lane(int side)
    {
        var lanes = side == 0 ? LeftLanes : RightLanes;
        return lanes[RandomSource.Range(0, 2)] / 10f;
    }

    IEnumerator Stumble()
    {
        A.Sound(SoundEvent.Stumble, tf.Position);
        animator?.SetBool("Stumble", true);
        yield return Wait.Seconds(StumbleTime);
        animator?.SetBool("Stumble", false);
    }

    public IEnumerator IncreaseSmoothSpeed(float value)
    {
        curSpeed = Math.Clamp(curSpeed + value, 0f, MaxSpeedLevel);
        yield return null;
    }
}
