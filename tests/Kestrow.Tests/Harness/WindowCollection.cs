namespace Kestrow.Tests;

/// <summary>
/// Tests that open a window in the test process. The window library has one window and one graphics context per
/// process, so these run one after another; nothing else in the process touches the window library, so the chain
/// runs beside the parallel tests from the start instead of after them, and its waits count frames (the one on an
/// ad network's answers allows a minute), so a busy machine only slows it. So that no one chain is the suite's
/// floor, each class also names a <see cref="Display"/> group: test.sh runs every group in a process of its own,
/// each window on a virtual display of its own, beside the process of the other tests.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window in the test process";

    /// <summary>
    /// The trait of a window class's group; the groups' chains are kept about the same length (measured by the
    /// tests' durations), and a class without one runs with the other tests.
    /// </summary>
    public const string Display = "Display";
}
