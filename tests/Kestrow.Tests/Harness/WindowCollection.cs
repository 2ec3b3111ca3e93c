namespace Kestrow.Tests;

/// <summary>
/// Tests that open a window in the test process. The window library has one window and one graphics context per
/// process, so these run one after another; nothing else in the process touches the window library, so they run
/// beside every other test.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window in the test process";
}
