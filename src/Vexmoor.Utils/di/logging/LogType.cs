
/*
 * Severity passed with each log line to the output that writes it.
 */
namespace Vexmoor.Utils.Di.Logging;

public enum LogType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
