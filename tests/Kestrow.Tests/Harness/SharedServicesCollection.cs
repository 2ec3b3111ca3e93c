namespace Kestrow.Tests;

/// <summary>
/// Tests that use process-wide services (the shared contexts, the tween manager, the preferences store, the analytics
/// log, the backend registry, the facade instance): every test that boots the app, and the ones that set these by hand.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
