namespace Kestrow.Tests;

/// <summary>Tests that use process-wide services (the shared analytics log, the backend registry, the facade instance).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
