namespace Kestrow.Tests;

/// <summary>
/// Tests that open a window in the test process. The window library has one window and one graphics context per
/// process, so these run one after another; nothing else in the process touches the window library, so the chain
/// runs beside the parallel tests from the start instead of after them: it is the suite's longest chain, and its
/// waits count frames (the one on an ad network's answers allows a minute), so a busy machine only slows it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window in the test process";
}
