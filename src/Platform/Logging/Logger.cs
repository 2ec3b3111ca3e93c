// Which logger to use. Each class that logs holds one named logger, from Log.For<T>() or Log.For(name):
//     private static readonly Logger Logger = Log.For<SceneManager>();
// Levels: Trace and Debug for detail, Info for what happened, Warn for a fault the code worked around, Error for
// something that did not happen, Fatal for the end of the process. EngineLog is the engine's own log (the frame
// loop's unhandled exceptions); new game code writes to a named logger, and the game lines that go to EngineLog
// today keep their text. A game service that takes its logger as a dependency takes the game's ILogger
// (ChannelLogger over a named logger). The logging library itself is named only inside src/Platform: the game's
// banned-API list rejects it.

namespace Platform.Logging;

/// <summary>
/// A named logger, the one type the game and the engine log through; <see cref="Log.For(string)"/> gives it. The
/// logging library behind it stays inside the engine layer, so no other project names the library's types.
/// Each message is written as one line (it is no format template), at the level of the method called: this is the
/// log's one gate, which escapes control characters and cuts a long message (<see cref="LogText.Line"/>), so no
/// call site can forge a line or flood the log whatever text it passes.
/// </summary>
public sealed class Logger
{
    private readonly string _name;
    private NLog.Logger? _logger;

    internal Logger(string name)
    {
        _name = name;
    }

    /// <summary>
    /// The library's logger once any set-up still running in the background is done. Asked of the library at the first
    /// line, not when the logger is made: the library's loggers all wait on one lock while a set-up is applied, and the
    /// static loggers that classes make on first use would each wait on it, on whatever thread first uses the class.
    /// Two threads asking at once get the same library logger.
    /// </summary>
    private NLog.Logger Ready
    {
        get
        {
            Logging.Log.WaitForConfiguration();
            return _logger ??= NLog.LogManager.GetLogger(_name);
        }
    }

    /// <summary>The name that each line carries: "[Info] name: message".</summary>
    public string Name => _name;

    /// <summary>Whether trace lines are written anywhere; check it before building a costly trace message.</summary>
    public bool IsTraceEnabled => Ready.IsTraceEnabled;

    public void Trace(string message) => Write(NLog.LogLevel.Trace, message);

    public void Debug(string message) => Write(NLog.LogLevel.Debug, message);

    public void Info(string message) => Write(NLog.LogLevel.Info, message);

    public void Warn(string message) => Write(NLog.LogLevel.Warn, message);

    public void Error(string message) => Write(NLog.LogLevel.Error, message);

    /// <summary>An error with the exception that caused it; the line is followed by the exception's text.</summary>
    public void Error(Exception? exception, string message) => Write(NLog.LogLevel.Error, message, exception);

    public void Fatal(string message) => Write(NLog.LogLevel.Fatal, message);

    /// <summary>A message at a level of the logging library (the report callback of <see cref="SideFile"/>).</summary>
    internal void Log(NLog.LogLevel level, string message) => Write(level, message);

    /// <summary>
    /// Writes one line unless its kind of warning or error has reached its cap this run (<see cref="RepeatedLines"/>);
    /// whether it was written. A line with an exception is an error.
    /// </summary>
    internal bool Write(NLog.LogLevel level, string message, Exception? exception = null)
    {
        var line = LogText.Line(message);
        if (!RepeatedLines.Admit(_name, level, line, out var capLine))
        {
            if (capLine is not null) Ready.Log(level, capLine);
            return false;
        }
        if (exception is null) Ready.Log(level, line);
        else Ready.Error(exception, line);
        return true;
    }
}
