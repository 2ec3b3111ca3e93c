namespace Platform.Logging;

/// <summary>Kinds of line in the engine log, in the shape of the engine's log-message callback.</summary>
public enum EngineLogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
