
namespace Vexmoor.Utils.Di.Logging;

/// <summary>Where a finished log line goes.</summary>
public interface ILogOutput
{
    void Output(LogType logType, string log);
}
