using CsCheck;

namespace DashDerby.Tests.Shared;

/// <summary>
/// Sizes of the fuzz, kill and soak tests: CI's short form, or the long form run by hand with
/// DASHDERBY_LONG=1. The short form draws from a fixed seed, so CI sees the same inputs every
/// run; the long form draws new ones (CsCheck prints the seed of a failing input).
/// </summary>
internal static class LongForm
{
    public static bool On => Environment.GetEnvironmentVariable("DASHDERBY_LONG") == "1";

    public static int Pick(int shortForm, int longForm) => On ? longForm : shortForm;

    public static int FuzzInputs => Pick(1_000, 10_000);

    public static string? FuzzSeed => On ? null : new PCG(19, 19).ToString();

    /// <summary>Checks <paramref name="property"/> on generated inputs, one thread (the store and the scene world are process-wide).</summary>
    public static void Fuzz<T>(Gen<T> gen, Action<T> property) =>
        gen.Sample(property, seed: FuzzSeed, iter: FuzzInputs, threads: 1);
}
