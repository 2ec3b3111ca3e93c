using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using NLog;
using NLog.Config;
using NLog.Targets;
using Platform.Core;

namespace Kestrow.Tests.UserData;

/// <summary>
/// Captures the lines of one named logger as "Level|message" while it is alive, logged by this test only: the lines
/// logged in the capture's <see cref="ProcessScope"/> or a scope started inside it (an app the test boots after
/// creating the capture, say). A capture created outside every scope starts a scope of its own, left on dispose, so
/// tests that run beside each other never read each other's lines.
/// </summary>
/// <remarks>
/// Every capture is served by one target installed once in the logging configuration, which hands each line to the
/// captures alive at the time. Adding and removing a rule per capture changed the configuration's rule list while
/// other threads built their loggers from it: a logger first asked for in that moment failed, and when that was a
/// static logger the type holding it stayed broken for the rest of the run.
/// </remarks>
public sealed class LogCapture : IDisposable
{
    private static readonly ConcurrentDictionary<LogCapture, bool> Alive = new();
    private static readonly object Gate = new();

    private readonly Regex _logger;
    private readonly bool _withLoggerName;
    private readonly ProcessScope _scope;
    private readonly ProcessScope? _ownScope;
    private readonly List<string> _lines = new();

    /// <summary>Captures <paramref name="loggerName"/> (NLog's wildcards allowed); with <paramref name="withLoggerName"/> the lines read "Level|logger|message".</summary>
    public LogCapture(string loggerName, bool withLoggerName = false)
    {
        _ownScope = ProcessState.Scope is null ? ProcessState.Isolate() : null;
        _scope = ProcessState.Scope!;
        _logger = new Regex("^" + (loggerName.Contains('.') ? "" : @"(?:[\w.]+\.)?") + Regex.Escape(loggerName).Replace(@"\*", ".*").Replace(@"\?", ".") + "$", RegexOptions.CultureInvariant);
        _withLoggerName = withLoggerName;
        Router.EnsureInstalled();
        Alive[this] = true;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public void Dispose()
    {
        Alive.TryRemove(this, out _);
        _ownScope?.Dispose();
    }

    private void Offer(LogEventInfo line)
    {
        if (!_logger.IsMatch(line.LoggerName ?? "") || !_scope.Contains(ProcessState.Scope)) return;
        var text = _withLoggerName ? $"{line.Level}|{line.LoggerName}|{line.FormattedMessage}" : $"{line.Level}|{line.FormattedMessage}";
        lock (_lines) _lines.Add(text);
    }

    /// <summary>The one target behind every capture, on a rule for every logger and level.</summary>
    private sealed class Router : Target
    {
        private const string TargetName = "test-log-captures";

        public static void EnsureInstalled()
        {
            lock (Gate)
            {
                // Installed once per configuration: only a configuration set up anew (which nothing in the tests does
                // while they run) takes it away.
                if (LogManager.Configuration?.FindTargetByName(TargetName) is not null) return;
                var config = LogManager.Configuration ?? new LoggingConfiguration();
                var router = new Router { Name = TargetName };
                config.AddTarget(router);
                config.AddRule(LogLevel.Trace, LogLevel.Fatal, router);
                LogManager.Configuration = config;
            }
        }

        protected override void Write(LogEventInfo logEvent)
        {
            foreach (var capture in Alive.Keys) capture.Offer(logEvent);
        }
    }
}
