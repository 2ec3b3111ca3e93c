namespace Kestrow.Tests;

/// <summary>
/// Tests that wait in real time for work on other threads (a network probe, a loopback server's answer, an ad
/// network's answers from the thread pool), whose time-outs a machine loaded by the parallel tests would stretch.
/// Statics are no reason: every test has its own (<see cref="Harness.TestWorld"/>, <see cref="Harness.AppHarness"/>);
/// the process environment is none either (give the code a reader of settings instead of setting a variable,
/// as <c>ServiceSecrets</c> and <c>SecurityKeySettings.Load</c> take one); and windows in the test process have the
/// <see cref="WindowCollection"/>. A test whose awaits can resume in frames instead (<c>AppHarness.InFrameLoop</c>)
/// does not belong here. A test that holds the process's garbage collector off (<c>StartupCollectionsTests</c>) belongs
/// here too: the hold is every test's at once; so does one that reads the whole process's heap (the long play), where
/// the other tests' objects would count. xunit runs this collection after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedServicesCollection
{
    public const string Name = "Shared services";
}
