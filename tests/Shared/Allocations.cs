namespace DashDerby.Tests.Shared;

/// <summary>
/// The bytes a piece of work allocates on the test's thread, the least of up to three tries.
/// Now and then the runtime itself allocates a few kilobytes on the thread (at random moments,
/// more often on a loaded machine), which one measurement cannot tell from the work's own; work
/// that allocates whenever it runs still does in every try. Each try must do the same work
/// again, set-up included where the work is a first time.
/// </summary>
internal static class Allocations
{
    public static long Least(Func<long> measure) => Least(measure(), measure);

    /// <summary>The least of a measurement already taken and, while that is above 0, up to two more.</summary>
    public static long Least(long first, Func<long> again)
    {
        long least = first;
        for (int i = 1; i < 3 && least > 0; i++) least = Math.Min(least, again());
        return least;
    }

    /// <summary>The bytes <paramref name="work"/> allocates, the least of up to three runs of it.</summary>
    public static long Of(Action work) => Least(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
