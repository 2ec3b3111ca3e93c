
namespace Vexmoor.Utils.Di.Logging;

/// <summary>An object that writes itself into a log builder.</summary>
public interface ILoggable
{
    void Log(ILogBuilder logBuilder);
}
