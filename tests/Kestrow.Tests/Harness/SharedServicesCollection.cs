namespace Kestrow.Tests;

/// <summary>
/// Tests that use process-wide services (the shared contexts, the tween manager, the preferences store, the analytics
/// log, the backend registry, the facade instance): every test that boots the app, and the ones that set these by hand.
/// The game has one of each per process (the Parts reach them statically), so these tests cannot run beside each
/// other; xunit runs this collection after the parallel ones, so a test that touches none of them belongs outside it.
/// Every boot and tear-down returns the registered statics to their defaults (<see cref="Platform.Core.ProcessState"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
