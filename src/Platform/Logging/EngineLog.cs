namespace Platform.Logging;

/// <summary>
/// The engine's own log: plain lines, warnings and errors written through the logger named
/// <see cref="LoggerName"/>, and raised to <see cref="MessageLogged"/> (message, stack trace, type).
/// A handler that forwards named loggers into this log must skip <see cref="LoggerName"/>, or lines loop.
/// </summary>
public static class EngineLog
{
    public const string LoggerName = "Engine";

    private static readonly Logger Logger = Log.For(LoggerName);

    /// <summary>Raised after each line, on the thread that wrote it.</summary>
    public static event Action<string, string, EngineLogType>? MessageLogged;

    public static void Info(string message) => Write(message, string.Empty, EngineLogType.Log);

    public static void Warning(string message) => Write(message, string.Empty, EngineLogType.Warning);

    public static void Error(string message) => Write(message, string.Empty, EngineLogType.Error);

    /// <summary>An exception that reached the engine unhandled.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? exception.Message : $"{context}: {exception.Message}";
        Write($"{exception.GetType().Name}: {message}", exception.StackTrace ?? string.Empty, EngineLogType.Exception, exception);
    }

    private static void Write(string message, string stackTrace, EngineLogType type, Exception? exception = null)
    {
        // Handlers see the line as the log holds it: escaped and cut.
        message = LogText.Line(message);
        var level = type switch
        {
            EngineLogType.Warning => NLog.LogLevel.Warn,
            EngineLogType.Error or EngineLogType.Exception => NLog.LogLevel.Error,
            _ => NLog.LogLevel.Info,
        };
        // A line of a kind past its cap this run (RepeatedLines) is not written, nor raised.
        if (!Logger.Write(level, message, exception)) return;
        MessageLogged?.Invoke(message, stackTrace, type);
    }
}
