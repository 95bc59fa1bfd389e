using System.Collections;

namespace DashDerby.Engine;

/// <summary>A running timed sequence, owned by a behaviour and stopped with it. Yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal Wait? Waiting;
    internal double WaitElapsed;
    internal Coroutine? WaitingFor;
    internal int YieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    /// <summary>The behaviour the sequence belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        Frames.Clear();
        Waiting = null;
        WaitingFor = null;
    }
}
