namespace DashDerby.Engine;

/// <summary>
/// A handle on a running timed sequence, owned by a behaviour and stopped with it. Yield it from
/// another sequence to wait for its end. The engine reuses a finished sequence's record for later
/// ones, so the handle carries the record's generation: once its own sequence has ended, the handle
/// stays done and stops nothing, whatever runs on the record now. A default handle is done.
/// </summary>
public readonly struct Coroutine
{
    readonly CoroutineRecord? _record;
    readonly int _generation;

    internal Coroutine(CoroutineRecord record)
    {
        _record = record;
        _generation = record.Generation;
        Owner = record.Owner;
    }

    /// <summary>The behaviour the sequence belongs to; null for a default handle.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone => _record is null || _record.Generation != _generation || _record.IsDone;

    /// <summary>Stops the sequence if it still runs; an ended one's record may serve another sequence by now and is left alone.</summary>
    internal void Stop()
    {
        if (!IsDone) _record!.Stop();
    }
}
