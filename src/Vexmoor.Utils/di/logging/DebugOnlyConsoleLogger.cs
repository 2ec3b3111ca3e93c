
namespace Vexmoor.Utils.Di.Logging;

/// <summary>Writes to the standard output in debug builds only.</summary>
public sealed class DebugOnlyConsoleLogger() : ConditionalLogger(Condition, ConsoleLogOutput.Instance)
{
    private static readonly Func<bool> Condition = () => VexmoorUtilsApplication.IsDebug;
}
