namespace Kestrow.Tests;

/// <summary>
/// Tests that cannot run beside others: the ones that change what the whole process shares (its environment
/// variables), and the ones that wait in real time for work on other threads (a network probe, an ad network's
/// answers), which a busy thread pool would starve. Statics are no reason: every test has its own
/// (<see cref="Harness.TestWorld"/>, <see cref="Harness.AppHarness"/>), and windows in the test process have the
/// <see cref="WindowCollection"/>. xunit runs this collection after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
