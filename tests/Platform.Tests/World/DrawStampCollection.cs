namespace Platform.Tests.World;

/// <summary>
/// Tests that count what a still world's collection walks run alone: the draw stamp is one for the process, and a mesh
/// made by a test running beside them moves it, so that the next collection reads every batch again.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DrawStampCollection
{
    public const string Name = "Draw stamp";
}
