using DashDerby.Engine;

namespace DashDerby.Game;

// What pools, ice and knocks do to any racer's animator and water flag. The runner and the bots
// call these from their own contact handling and add only what differs (trails, speed flags).
public partial class Character
{
    public const float StumbleTime = 0.7f;
    public const float SwimStartTime = 0.65f;
    static readonly Wait StumbleWait = Wait.Seconds(StumbleTime), SwimStartWait = Wait.Seconds(SwimStartTime);

    public Animator? animator;
    [NonSerialized] readonly RepeatedSequence<Animator?> stumble = new(StumbleBegin, StumbleWait, StumbleEnd);
    [NonSerialized] readonly RepeatedSequence<Character> swim = new(c => c.Dive(), SwimStartWait, c => c.animator?.SetBool(AnimParams.Swimming, true));
    /// <summary>In a pool or on ice: the speed band leaves "State" alone and the trail stays hidden.</summary>
    public bool inWater;

    // "Pool": dive in, and swim once the dive is over.
    protected void StartSwim() => swim.Start(this, this);

    void Dive()
    {
        inWater = true;
        animator?.SetBool(AnimParams.StartSwim, true);
    }

    // "PoolRotate": climb out at the pool's far end.
    protected void EndSwim()
    {
        animator?.SetBool(AnimParams.DoneSwim, true);
        animator?.SetBool(AnimParams.Swimming, false);
        animator?.SetBool(AnimParams.StartSwim, false);
    }

    // "PoolExit".
    protected void LeaveWater()
    {
        inWater = false;
        animator?.SetBool(AnimParams.DoneSwim, false);
    }

    // "Ice".
    protected void StartSki()
    {
        inWater = true;
        animator?.SetBool(AnimParams.Skiing, true);
        Log.Info("skiing");
    }

    // "IceRotate": the ski jump at the end of the ice.
    protected void SkiJump()
    {
        PlaySound(SoundEvent.SkiJump);
        animator?.SetBool(AnimParams.SkiJump, true);
        animator?.SetBool(AnimParams.Skiing, false);
    }

    // "IceExit".
    protected void LeaveIce()
    {
        inWater = false;
        animator?.SetBool(AnimParams.SkiJump, false);
    }

    // The runner's own sounds play at full gain; a computer racer's fade with its distance from the camera.
    public void PlaySound(SoundEvent e, float amount = 0f)
    {
        if (this is Player) A.Sound(e, amount);
        else A.Sound(e, tf.Position, amount);
    }

    // An obstacle, a slow-down gate or a bump: the stumble pose for a moment, on this racer's
    // animator or on the one it knocked. A racer stumbles many times a race, so the sequence is
    // one it keeps and restarts.
    protected void Stumble(Animator? target) => stumble.Start(this, target);

    static void StumbleBegin(Animator? target)
    {
        target?.GetComponentInParent<Character>()?.PlaySound(SoundEvent.Stumble);
        target?.SetBool(AnimParams.Stumble, true);
    }

    static void StumbleEnd(Animator? target)
    {
        if (target.IsAlive()) target!.SetBool(AnimParams.Stumble, false);
    }
}
