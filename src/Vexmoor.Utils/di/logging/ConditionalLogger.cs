using System.Globalization;
using Platform.Logging;

namespace Vexmoor.Utils.Di.Logging;

/// <summary>Levels of the library's conditional logging.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Writes formatted lines while its condition holds, and nothing otherwise.</summary>
public class ConditionalLogger(Func<bool> condition, Logger output)
{
    private readonly Func<bool> _condition = condition;
    private readonly Logger _output = output;

    public void Log(LogLevel level, string message)
    {
        if (!_condition()) return;
        switch (level)
        {
            case LogLevel.Error: _output.Error(message); break;
            case LogLevel.Warning: _output.Warn(message); break;
            default: _output.Info(message); break;
        }
    }

    public void Log(LogLevel level, string format, params object?[] arguments)
    {
        if (_condition()) Log(level, string.Format(CultureInfo.CurrentCulture, format, arguments));
    }
}

/// <summary>The library's diagnostics logger: it writes in debug builds only.</summary>
public static class DebugOnlyEngineLogger
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public static readonly ConditionalLogger Instance = new(() => IsDebugBuild, Platform.Logging.Log.For("Vexmoor.Utils"));
}
