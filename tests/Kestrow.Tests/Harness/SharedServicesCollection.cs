namespace Kestrow.Tests;

/// <summary>
/// Tests that cannot run beside any other because they change what the whole process shares: its environment
/// variables, say. Statics are no reason: every test has its own (<see cref="Harness.TestWorld"/>,
/// <see cref="Harness.AppHarness"/>), and windows in the test process have the <see cref="WindowCollection"/>. xunit
/// runs this collection after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
