using System.Collections;

namespace DashDerby.Engine;

/// <summary>A running timed sequence, owned by a behaviour and stopped with it. Yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    // The running steps and, only once a sequence yields another one to run inside it, the
    // steps waiting under them: most sequences never nest, so they carry no stack.
    IEnumerator? _top;
    Stack<IEnumerator>? _outer;
    internal Wait? Waiting;
    internal double WaitElapsed;
    internal Coroutine? WaitingFor;
    internal int YieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
    }

    /// <summary>The steps running now; null once every level has ended.</summary>
    internal IEnumerator? Top => _top;

    /// <summary>Runs <paramref name="nested"/> inside the current steps, which go on when it ends.</summary>
    internal void Push(IEnumerator nested)
    {
        if (_top is not null) (_outer ??= new()).Push(_top);
        _top = nested;
    }

    /// <summary>The current steps ended: the ones they ran inside go on.</summary>
    internal void Pop() => _top = _outer is { Count: > 0 } ? _outer.Pop() : null;

    /// <summary>The behaviour the sequence belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
        Waiting = null;
        WaitingFor = null;
    }
}
