
/*
 * Discards each line, for callers that need an output but no logging.
 */
namespace Vexmoor.Utils.Di.Logging;

public sealed class NopLogOutput : ILogOutput
{
    public static readonly NopLogOutput Instance = new();

    public void Output(LogType logType, string log) { }
}
