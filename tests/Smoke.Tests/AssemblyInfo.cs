using Xunit;

// The engine's state is process-wide (one scene, one clock, one store), so tests that run the
// frame loop take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
