using Platform.Logging;

namespace Vexmoor.Utils.Di.Logging;

/// <summary>Info, warnings and errors to the engine's log; other levels are dropped.</summary>
public sealed class EngineLogOutput : ILogOutput
{
    public static readonly EngineLogOutput Instance = new();

    public void Output(LogType logType, string log)
    {
        switch (logType)
        {
            case LogType.Info: EngineLog.Info(log); break;
            case LogType.Warning: EngineLog.Warning(log); break;
            case LogType.Error: EngineLog.Error(log); break;
        }
    }
}
