namespace Kestrow.Tests;

/// <summary>
/// Tests that cannot run beside any other: the ones that open a window in the test process (the window library has
/// one window and one graphics context per process) and the ones that change the process environment. Every other
/// test has statics of its own (<see cref="Harness.TestWorld"/>, <see cref="Harness.AppHarness"/>) and runs in
/// parallel; xunit runs this collection after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
