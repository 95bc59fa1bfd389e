using System.Collections;

namespace DashDerby.Engine.Audio;

/// <summary>
/// The last <see cref="Capacity"/> sound calls, oldest first. Its storage is allocated once, so
/// recording never allocates; past the capacity the oldest calls are overwritten.
/// </summary>
public sealed class AudioHistory : IReadOnlyList<AudioCall>
{
    /// <summary>Calls kept: over a hundred races' worth.</summary>
    public const int Capacity = 1 << 15;

    readonly AudioCall[] _calls = new AudioCall[Capacity];
    int _start;

    /// <summary>Calls kept, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The <paramref name="index"/>-th kept call, 0 the oldest.</summary>
    public AudioCall this[int index] =>
        (uint)index < (uint)Count ? _calls[(_start + index) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(AudioCall call)
    {
        if (Count < Capacity) _calls[(_start + Count++) % Capacity] = call;
        else
        {
            _calls[_start] = call;
            _start = (_start + 1) % Capacity;
        }
    }

    internal void Clear() => _start = Count = 0;

    /// <summary>Enumerates oldest first.</summary>
    public IEnumerator<AudioCall> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
