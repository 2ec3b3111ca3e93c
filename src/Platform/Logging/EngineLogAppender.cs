using NLog;
using NLog.Targets;

namespace Platform.Logging;

/// <summary>
/// The one appender that turns every named logger's message into an engine log line "[{level}] {logger}: {message}":
/// Trace, Debug and Info as normal lines, Warn as a warning, Error and Fatal as errors. The engine's own logger
/// is skipped, since the engine log writes through it and would loop.
/// </summary>
public sealed class EngineLogAppender : TargetWithLayout
{
    public const string TargetName = "engine-log-appender";

    private static readonly object InstallLock = new();

    public EngineLogAppender()
    {
        Name = TargetName;
    }

    /// <summary>The line of one message: <c>[Warn] LoggingSystem: hello</c>.</summary>
    public static string Format(string loggerName, LogLevel level, string message) =>
        string.Format("[{1}] {0}: {2}", loggerName, level.Name, message);

    /// <summary>
    /// Registers the appender for every logger, those that exist and those created later. Does nothing when it is
    /// registered already, or when the process's logging set-up already writes every named logger in this format
    /// (the executable's console and file targets), so that no line is written twice.
    /// </summary>
    public static bool Install()
    {
        Log.WaitForConfiguration();
        lock (InstallLock)
        {
            var config = LogManager.Configuration;
            if (config is not null && config.AllTargets.Count > 0) return false;
            Log.AddTarget(new EngineLogAppender());
            return true;
        }
    }

    /// <summary>Writes one message to the engine log by its level; false for a level that writes nothing.</summary>
    public static bool Append(string loggerName, LogLevel level, string message)
    {
        if (loggerName == EngineLog.LoggerName) return false;
        var line = Format(loggerName, level, message);
        if (level == LogLevel.Trace || level == LogLevel.Debug || level == LogLevel.Info)
            EngineLog.Info(line);
        else if (level == LogLevel.Warn)
            EngineLog.Warning(line);
        else if (level == LogLevel.Error || level == LogLevel.Fatal)
            EngineLog.Error(line);
        else
            return false;
        return true;
    }

    protected override void Write(LogEventInfo logEvent) =>
        Append(logEvent.LoggerName ?? string.Empty, logEvent.Level, logEvent.FormattedMessage);
}
