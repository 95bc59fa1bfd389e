namespace DashDerby.Engine;

/// <summary>
/// Particle buffers lent to effects while they have live particles. A race has hundreds of
/// effects (every gate's burst, every racer's puffs) but only a few play at once; an effect
/// gives its buffer back when its last particle dies, so the next one to play takes it instead
/// of allocating its own.
/// </summary>
internal static class ParticleBuffers
{
    static readonly Dictionary<int, Stack<Particle[]>> Free = new();

    public static Particle[] Rent(int length)
    {
        if (Free.TryGetValue(length, out var stack) && stack.TryPop(out var buffer)) return buffer;
        return new Particle[length];
    }

    public static void Return(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!Free.TryGetValue(buffer.Length, out var stack)) Free.Add(buffer.Length, stack = new Stack<Particle[]>());
        stack.Push(buffer);
    }
}
