namespace DashDerby.Engine;

/// <summary>
/// A tween that an owner starts again and again on different targets (platforms dropped from a
/// grid one after another). Made while the level is built, it keeps one run ready (its tween and
/// the target); a start takes a run whose tween has stopped, so starting allocates nothing unless
/// more runs overlap than ever before. A run advances, eases and ends as a tween made with the
/// same duration and step would: it dies silently with its owner object.
/// </summary>
/// <typeparam name="T">What a run acts on, with whatever it needs from the start (where it began, where it ends).</typeparam>
public sealed class RepeatedTween<T>
{
    readonly float _duration;
    readonly Action<T, float> _apply;
    readonly List<Run> _runs;

    /// <summary>Makes the tween and its first run; call it while the level is built (a behaviour's field initialiser), on the scene's thread.</summary>
    /// <param name="duration">Length of every run in seconds of scaled time.</param>
    /// <param name="apply">Called with the run's target and the eased progress, 0 to 1 (exactly 1 on the last call).</param>
    public RepeatedTween(float duration, Action<T, float> apply)
    {
        _duration = duration;
        _apply = apply;
        _runs = [new Run(this)];
        SceneWorld.Current.Tweens.Keep();
    }

    /// <summary>Starts a run on <paramref name="target"/>, owned by <paramref name="owner"/>; its first value is applied at the next tween update.</summary>
    public Tween Start(SceneObject? owner, T target)
    {
        var run = FreeRun();
        run.Target = target;
        run.Tween.Restart(owner);
        return run.Tween;
    }

    Run FreeRun()
    {
        foreach (var run in _runs)
            if (!run.Tween.IsPlaying) return run;
        var added = new Run(this);
        _runs.Add(added);
        return added;
    }

    sealed class Run
    {
        public T Target = default!;
        public readonly Tween Tween;

        public Run(RepeatedTween<T> owner) => Tween = new Tween(owner._duration, p => owner._apply(Target, p));
    }
}
