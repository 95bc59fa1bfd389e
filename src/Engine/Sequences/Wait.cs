namespace DashDerby.Engine;

/// <summary>
/// What a timed sequence yields to pause. <c>yield return null</c> waits one frame;
/// <see cref="Seconds"/> counts scaled game time, so a time scale of 0 holds it;
/// <see cref="RealSeconds"/> counts unscaled time; <see cref="Until"/> polls once per frame.
/// A wait holds no progress of its own, so one instance may be cached and yielded by any number
/// of sequences at once.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Resume once <paramref name="seconds"/> of scaled game time have passed, counted frame by frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Resume once <paramref name="seconds"/> of unscaled time have passed.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume on the first frame on which <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Called once per frame with the waiting sequence's own time counter (0 when the wait began); true when it may resume.</summary>
    internal abstract bool Tick(ref double elapsed, float scaledDelta, float unscaledDelta);

    sealed class FrameWait : Wait
    {
        internal override bool Tick(ref double elapsed, float scaledDelta, float unscaledDelta) => true;
    }

    sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        internal override bool Tick(ref double elapsed, float scaledDelta, float unscaledDelta)
        {
            elapsed += scaled ? scaledDelta : unscaledDelta;
            return Time.TimerDone(elapsed, seconds);
        }
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Tick(ref double elapsed, float scaledDelta, float unscaledDelta) => condition();
    }
}
