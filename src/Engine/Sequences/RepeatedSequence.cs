using System.Collections;

namespace DashDerby.Engine;

/// <summary>
/// A short timed sequence that an owner starts again and again: a first step, a wait, a last
/// step, each acting on the target given at the start. Made while the level is built, it keeps
/// one run ready (the steps and their scheduler record); a start takes a run whose sequence has
/// ended, so starting allocates nothing unless more runs overlap than ever before. The steps,
/// their frames and their order are those of the iterator
/// <c>{ first(target); yield return wait; last(target); }</c> started with
/// <see cref="Behaviour.StartCoroutine"/>; runs that overlap go on side by side as such iterators would.
/// </summary>
/// <typeparam name="T">What the steps act on.</typeparam>
public sealed class RepeatedSequence<T>
{
    readonly Action<T> _first;
    readonly Wait _wait;
    readonly Action<T> _last;
    readonly List<Run> _runs;

    /// <summary>Makes the sequence and its ready runs; call it while the level is built (a behaviour's field initialiser), on the scene's thread.</summary>
    /// <param name="first">Runs at once, inside <see cref="Start"/>.</param>
    /// <param name="wait">Held between the steps; a <see cref="Wait"/> keeps no progress of its own, so one instance serves every run.</param>
    /// <param name="last">Runs when the wait is over, unless the owner was destroyed or deactivated first.</param>
    /// <param name="ready">Runs made now: as many as the owner has going at once (2 for a wait as long as the time between starts, whose next start may come on the frame it ends).</param>
    public RepeatedSequence(Action<T> first, Wait wait, Action<T> last, int ready = 1)
    {
        _first = first;
        _wait = wait;
        _last = last;
        _runs = new List<Run>(ready);
        for (int i = 0; i < ready; i++) _runs.Add(new Run(this, SceneWorld.Current.Sequences.Keep()));
    }

    /// <summary>Starts the sequence on <paramref name="target"/> as a timed sequence of <paramref name="owner"/>; the first step runs before this returns.</summary>
    public Coroutine Start(Behaviour owner, T target)
    {
        var run = FreeRun();
        run.Begin(target);
        return SceneWorld.Current.Sequences.Start(owner, run, run.Record);
    }

    Run FreeRun()
    {
        foreach (var run in _runs)
            if (!run.Record.InUse) return run;
        // An overlap beyond any before: this run's record makes no room in the scheduler's lists,
        // which would double them in the middle of the race for one more sequence.
        var added = new Run(this, new CoroutineRecord(kept: true));
        _runs.Add(added);
        return added;
    }

    sealed class Run(RepeatedSequence<T> steps, CoroutineRecord record) : IEnumerator
    {
        T _target = default!;
        int _step;

        internal readonly CoroutineRecord Record = record;

        public object? Current => _step == 1 ? steps._wait : null;

        public void Begin(T target)
        {
            _target = target;
            _step = 0;
        }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    steps._first(_target);
                    return true;
                case 1:
                    steps._last(_target);
                    _target = default!;
                    return false;
                default:
                    return false;
            }
        }

        void IEnumerator.Reset() => throw new NotSupportedException();
    }
}
