using NLog;
using NLog.Config;
using NLog.Layouts;
using NLog.Targets;

namespace Platform.Logging;

/// <summary>
/// Thin set-up of the logging library: named loggers, one console and one file target, one line format
/// "[level] logger: message". Call <see cref="Configure"/> once at start; until then loggers write nothing.
/// The set-up is built in code, never from a configuration file or a parsed layout string: parsing the layout
/// and looking for configuration files cost start-up tens of milliseconds. The library looks for those files when a
/// logger of its own is first asked for before any set-up; a <see cref="Logger"/> asks for its library logger only at
/// its first line, which waits for the set-up, so after <see cref="Configure"/> or <see cref="BeginConfigure"/> nothing
/// is looked for.
/// </summary>
public static class Log
{
    /// <summary>
    /// Line layout shared by both targets: <c>[Info] Logger: message</c>, and after a line break the exception's
    /// own text when there is one (an aggregate exception flattened, a single inner exception shown alone), every
    /// line of it indented (<see cref="LogText.Exception"/>).
    /// </summary>
    public static Layout LineLayout { get; } = Layout.FromMethod(FormatLine, LayoutRenderOptions.ThreadAgnostic);

    /// <summary>File name of the log inside the log folder.</summary>
    public const string FileName = "kestrow.log";

    /// <summary>The logger of that name (one shared library logger per name behind it); which to use: see <see cref="Logger"/>.</summary>
    public static Logger For(string name) => new(name);

    /// <summary>The logger named after the type's full name.</summary>
    public static Logger For<T>() => new(typeof(T).FullName ?? typeof(T).Name);

    /// <summary>
    /// Writes every level from <paramref name="minimumLevel"/> up to <see cref="FileName"/> in
    /// <paramref name="logDirectory"/> when it is given (a <see cref="SideFile"/>: rotated at its size limit, and a
    /// failed write never stops the game), and to the console what a player at the terminal needs: warnings and
    /// errors, and the Info lines of the loggers named in <paramref name="consoleInfoFrom"/> (the program's start
    /// line); the Debug and Trace lines and every other Info line go to the file alone. Without a log folder the
    /// console is the only log, so it takes every level from <paramref name="minimumLevel"/> up. Replaces any earlier
    /// set-up.
    /// </summary>
    public static void Configure(string? logDirectory, LogLevel? minimumLevel = null, bool console = true, IReadOnlyCollection<string>? consoleInfoFrom = null)
    {
        var level = minimumLevel ?? LogLevel.Trace;
        var config = new LoggingConfiguration();
        if (console)
        {
            var consoleTarget = new ConsoleTarget("console") { Layout = LineLayout };
            if (logDirectory is null) config.AddRule(level, LogLevel.Fatal, consoleTarget);
            else
            {
                config.AddRule(LogLevel.FromOrdinal(Math.Max(level.Ordinal, ConsoleLevel.Ordinal)), LogLevel.Fatal, consoleTarget);
                foreach (var name in consoleInfoFrom ?? [])
                {
                    if (level <= LogLevel.Info) config.AddRule(LogLevel.Info, LogLevel.Info, consoleTarget, name);
                }
            }
        }
        if (logDirectory is not null)
        {
            var fileTarget = new SideFileTarget("file", Path.Combine(logDirectory, FileName)) { Layout = LineLayout };
            config.AddRule(level, LogLevel.Fatal, fileTarget);
        }
        lock (ConfigurationGate) LogManager.Configuration = config;
    }

    /// <summary>The lowest level the console shows of every logger beside a log file: warnings and errors.</summary>
    public static LogLevel ConsoleLevel => LogLevel.Warn;

    /// <summary>
    /// <see cref="Configure"/> on the thread pool, for a caller that has other work to do meanwhile (the executable
    /// opens its window beside it): every line logged before it is done, and every other use of the set-up, waits for
    /// it first, so no line is lost or written out of order.
    /// </summary>
    public static void BeginConfigure(string? logDirectory, LogLevel? minimumLevel = null, bool console = true, IReadOnlyCollection<string>? consoleInfoFrom = null)
    {
        WaitForConfiguration();
        _pending = Task.Run(() => Configure(logDirectory, minimumLevel, console, consoleInfoFrom));
    }

    /// <summary>Waits for a set-up begun by <see cref="BeginConfigure"/>; at once when there is none.</summary>
    public static void WaitForConfiguration()
    {
        if (Volatile.Read(ref _pending) is not { } pending) return;
        pending.GetAwaiter().GetResult();
        Interlocked.CompareExchange(ref _pending, null, pending);
    }

    private static Task? _pending;

    /// <summary>Adds a target beside the configured ones (tests and in-game log views use it).</summary>
    public static void AddTarget(Target target, LogLevel? minimumLevel = null)
    {
        WaitForConfiguration();
        // Reading, changing and setting the configuration is one step: two callers at once (two apps, two tests) each
        // added their rule to the configuration they read, and the second set dropped the first one's target.
        lock (ConfigurationGate)
        {
            var config = LogManager.Configuration ?? new LoggingConfiguration();
            config.AddRule(minimumLevel ?? LogLevel.Trace, LogLevel.Fatal, target);
            LogManager.Configuration = config;
        }
    }

    private static readonly Lock ConfigurationGate = new();

    /// <summary>
    /// One line for each kind of warning or error that came more often this run than the log takes of one kind,
    /// saying how many of its lines were not written; <see cref="Shutdown"/> writes them at quit.
    /// </summary>
    public static void WriteLeftOutCounts()
    {
        foreach (var (logger, level, line) in RepeatedLines.LeftOut()) LogManager.GetLogger(logger).Log(level, line);
    }

    /// <summary>Flushes and closes the targets, after the counts of lines left out (call at quit).</summary>
    public static void Shutdown()
    {
        WaitForConfiguration();
        WriteLeftOutCounts();
        LogManager.Shutdown();
    }

    // The message is escaped and cut by the logger already; it is again here for a line that reached the library
    // another way. The exception's text under it is written so that none of its lines can pass for a line of its own.
    private static string FormatLine(LogEventInfo line) => line.Exception is null
        ? $"[{line.Level}] {line.LoggerName}: {LogText.Line(line.FormattedMessage)}"
        : $"[{line.Level}] {line.LoggerName}: {LogText.Line(line.FormattedMessage)}{Environment.NewLine}{LogText.Exception(Shown(line.Exception))}";

    private static Exception Shown(Exception exception)
    {
        if (exception is not AggregateException aggregate) return exception;
        var flat = aggregate.Flatten();
        return flat.InnerExceptions.Count == 1 ? flat.InnerExceptions[0] : flat;
    }
}
