using NLog;
using NLog.Targets;

namespace Kestrow.Tests.UserData;

/// <summary>
/// Captures the lines of one named logger as "Level|message" while it is alive. A set-up of the logging that
/// replaces the configuration drops the capture, so its users run in the shared-services collection.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly MemoryTarget _target;

    /// <summary>Captures <paramref name="loggerName"/> (NLog's wildcards allowed); with <paramref name="withLoggerName"/> the lines read "Level|logger|message".</summary>
    public LogCapture(string loggerName, bool withLoggerName = false)
    {
        _target = new MemoryTarget("capture-" + Guid.NewGuid().ToString("N")) { Layout = withLoggerName ? "${level}|${logger}|${message}" : "${level}|${message}" };
        lock (Gate)
        {
            var config = LogManager.Configuration ?? new NLog.Config.LoggingConfiguration();
            config.AddRule(LogLevel.Trace, LogLevel.Fatal, _target, loggerName);
            LogManager.Configuration = config;
            // Assigning the configuration that is already active does not reach loggers that exist.
            LogManager.ReconfigExistingLoggers();
        }
    }

    private static object Gate { get; } = new();

    public IReadOnlyList<string> Lines => _target.Logs.ToList();

    public void Dispose()
    {
        lock (Gate)
        {
            var config = LogManager.Configuration;
            if (config is null)
                return;
            config.RemoveTarget(_target.Name);
            LogManager.ReconfigExistingLoggers();
        }
    }
}
