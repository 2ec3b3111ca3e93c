
namespace Vexmoor.Utils.Di.Logging;

/// <summary>The library's diagnostics logger: the engine's log, in debug builds only.</summary>
public sealed class DebugOnlyEngineLogger() : ConditionalLogger(Condition, EngineLogOutput.Instance)
{
    private static readonly Func<bool> Condition = () => VexmoorUtilsApplication.IsDebug;

    public static readonly DebugOnlyEngineLogger Instance = new();
}
