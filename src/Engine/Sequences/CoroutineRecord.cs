using System.Collections;

namespace DashDerby.Engine;

/// <summary>
/// The state of one running sequence. Once its sequence has ended and every handle on it has
/// been told so by a new <see cref="Generation"/>, the scheduler hands the record out again, or,
/// for a record <see cref="Kept"/> by its user, leaves it to that user's next start.
/// </summary>
internal sealed class CoroutineRecord(bool kept = false)
{
    // The running steps and, only once a sequence yields another one to run inside it, the
    // steps waiting under them: most sequences never nest, so they carry no stack.
    IEnumerator? _top;
    Stack<IEnumerator>? _outer;
    internal Wait? Waiting;
    internal double WaitElapsed;
    internal Coroutine WaitingFor;
    internal int YieldFrame;

    /// <summary>The behaviour the current sequence belongs to.</summary>
    public Behaviour Owner { get; private set; } = null!;

    /// <summary>Counts the sequences this record has served; a handle from an earlier one no longer matches.</summary>
    public int Generation { get; private set; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>From the start of a sequence until the scheduler has cleared it away: the record may not take up another yet.</summary>
    public bool InUse { get; private set; }

    /// <summary>Serves only the one user that made it, never the scheduler's stock.</summary>
    public bool Kept { get; } = kept;

    /// <summary>Takes up a new sequence (a fresh record, or one <see cref="Retire"/>d).</summary>
    public void Begin(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
        IsDone = false;
        InUse = true;
    }

    /// <summary>Ends the record's current use: handles on it read done from now on.</summary>
    public void Retire()
    {
        Generation++;
        InUse = false;
    }

    /// <summary>The steps running now; null once every level has ended.</summary>
    public IEnumerator? Top => _top;

    /// <summary>Runs <paramref name="nested"/> inside the current steps, which go on when it ends.</summary>
    public void Push(IEnumerator nested)
    {
        if (_top is not null) (_outer ??= new()).Push(_top);
        _top = nested;
    }

    /// <summary>The current steps ended: the ones they ran inside go on.</summary>
    public void Pop() => _top = _outer is { Count: > 0 } ? _outer.Pop() : null;

    public void Stop()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
        Waiting = null;
        WaitingFor = default;
    }
}
