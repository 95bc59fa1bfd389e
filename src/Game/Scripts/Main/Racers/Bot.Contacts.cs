using DashDerby.Engine;

namespace DashDerby.Game;

public partial class Bot
{
    // Lateral offsets, in tenths, of the two lanes through each gate of a pair.
    static readonly float[] LeftLanes = [-35f, -7f];
    static readonly float[] RightLanes = [8f, 36f];

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case Tags.Speed:
                SceneObject.Destroy(obj);
                GetComponentInChildren<ParticleEffect>()?.Play();
                curSpeed += 1f;
                break;
            case Tags.BlueDoor:
                if (!oneDoor) break;
                var door = obj.GetComponent<InsideDoor>();
                if (door is null) break;
                oneDoor = false;
                A.Sound(door.amount > 0f ? SoundEvent.GateGain : SoundEvent.GateLoss, tf.Position, door.amount);
                IncreaseSmoothSpeed(door.amount);
                if (door.amount <= 0f && IsPlaying) Stumble(animator);
                break;
            case Tags.Door:
                ChooseDoor(obj.GetComponent<Doors>() ?? obj.GetComponentInParent<Doors>());
                break;
            case Tags.Obstacle:
                if (IsPlaying) Stumble(animator);
                break;
            case Tags.Finish:
                isFinish = true;
                break;
            default:
                RacerSurface(obj.Tag, ref IsSwim, ref isICe, wTrail);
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

    public void IncreaseSmoothSpeed(float value) => curSpeed = Math.Clamp(curSpeed + value, 0f, MaxSpeedLevel);
}
