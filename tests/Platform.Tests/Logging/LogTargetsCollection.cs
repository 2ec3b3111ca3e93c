namespace Platform.Tests.Logging;

/// <summary>
/// Tests that add log targets and read what reached them run one after another: adding a target sets the logging
/// configuration again, and a line logged by another test while the loggers take the new configuration can miss the
/// targets.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LogTargetsCollection
{
    public const string Name = "Log targets";
}
