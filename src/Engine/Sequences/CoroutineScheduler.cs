using System.Collections;

namespace DashDerby.Engine;

/// <summary>
/// Runs timed sequences: the first step at once, later steps after the frame's per-frame calls.
/// Ended sequences' records are kept and handed to later ones, so a race that starts the same
/// short sequences again and again makes no new records once it has as many as run at once.
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly List<CoroutineRecord> _running = new();
    readonly Stack<CoroutineRecord> _spare = new();
    int _kept;

    public int Count => _running.Count;

    /// <summary>
    /// A record for one user's own restarts, made while the level is built. The running list gets
    /// room for every kept record at once and as many other sequences, and the stock for those
    /// others, so neither grows in the race.
    /// </summary>
    public CoroutineRecord Keep()
    {
        _running.EnsureCapacity(2 * ++_kept);
        _spare.EnsureCapacity(_kept);
        return new CoroutineRecord(kept: true);
    }

    /// <summary>Starts <paramref name="routine"/> on a record from the stock, or on <paramref name="kept"/> (which must not be <see cref="CoroutineRecord.InUse"/>).</summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine, CoroutineRecord? kept = null)
    {
        var co = kept ?? (_spare.Count > 0 ? _spare.Pop() : new CoroutineRecord());
        co.Begin(owner, routine);
        owner.RunningSequences++;
        _running.Add(co);
        var handle = new Coroutine(co);
        Step(co);
        return handle;
    }

    /// <summary>Stops every sequence <paramref name="owner"/> has running.</summary>
    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.Stop();
    }

    /// <summary>Ticks every waiting sequence and resumes those whose wait is over.</summary>
    public void Resume(float scaledDelta, float unscaledDelta)
    {
        // Sequences started during this pass begin waiting next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed || !co.Owner.SceneObject.ActiveInHierarchy) { co.Stop(); continue; }
            if (co.YieldFrame == Time.FrameCount) continue; // yielded this frame: waits start counting next frame
            if (!co.WaitingFor.IsDone) continue;
            if (co.Waiting is not null && !co.Waiting.Tick(ref co.WaitElapsed, scaledDelta, unscaledDelta)) continue;
            co.Waiting = null;
            Step(co);
        }
        int write = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.IsDone)
            {
                co.Owner.RunningSequences--;
                co.Retire();
                if (!co.Kept) _spare.Push(co);
                continue;
            }
            _running[write++] = co;
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    static void Step(CoroutineRecord co)
    {
        co.YieldFrame = Time.FrameCount;
        while (co.Top is { } top && !co.IsDone)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                co.Stop();
                return;
            }
            if (co.IsDone) return;
            if (!more)
            {
                co.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.Waiting = Wait.NextFrame;
                    return;
                case Wait w:
                    co.Waiting = w;
                    co.WaitElapsed = 0;
                    return;
                case Coroutine other:
                    co.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                default:
                    // A value the scheduler has no meaning for (yield return 1, a Unity-style
                    // WaitForSeconds) is a mistake in the sequence: say so, then keep it going a frame later.
                    Log.Error($"{co.Owner.GetType().Name} on '{co.Owner.SceneObject.Name}': a sequence yielded {top.Current.GetType().Name}, which is not a wait (yield null, a Wait, a Coroutine or an IEnumerator); it waits one frame");
                    co.Waiting = Wait.NextFrame;
                    return;
            }
        }
        if (co.Top is null) co.Stop();
    }
}
