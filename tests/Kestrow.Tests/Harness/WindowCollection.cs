namespace Kestrow.Tests;

/// <summary>
/// Tests that open a window in the test process. The window library has one window and one graphics context per
/// process, and software rendering wants the machine's processors, so xunit runs these one after another once the
/// parallel tests are done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window in the test process";
}
