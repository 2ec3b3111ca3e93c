using NLog;
using NLog.Config;
using NLog.Filters;
using NLog.Layouts;
using NLog.Targets;
using Platform.Core;

namespace Kestrow.Tests.UserData;

/// <summary>
/// Captures the lines of one named logger as "Level|message" while it is alive, logged by this test only: the lines
/// logged in the capture's <see cref="ProcessScope"/> or a scope started inside it (an app the test boots after
/// creating the capture, say). A capture created outside every scope starts a scope of its own, left on dispose, so
/// tests that run beside each other never read each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly LinesTarget _target;
    private readonly LoggingRule _rule;
    private readonly ProcessScope _scope;
    private readonly ProcessScope? _ownScope;

    /// <summary>Captures <paramref name="loggerName"/> (NLog's wildcards allowed); with <paramref name="withLoggerName"/> the lines read "Level|logger|message".</summary>
    public LogCapture(string loggerName, bool withLoggerName = false)
    {
        _ownScope = ProcessState.Scope is null ? ProcessState.Isolate() : null;
        _scope = ProcessState.Scope!;
        _target = new LinesTarget("capture-" + Guid.NewGuid().ToString("N"), withLoggerName ? "${level}|${logger}|${message}" : "${level}|${message}");
        _rule = new LoggingRule(loggerName, LogLevel.Trace, _target);
        _rule.Filters.Add(new WhenMethodFilter(_ => _scope.Contains(ProcessState.Scope) ? FilterResult.Log : FilterResult.Ignore));
        _rule.FilterDefaultAction = FilterResult.Ignore;
        lock (Gate)
        {
            // The active configuration gains the rule in place: assigning a configuration again would initialise
            // every target anew while other tests capture through theirs.
            if (LogManager.Configuration is { } config)
            {
                config.AddTarget(_target);
                config.LoggingRules.Add(_rule);
                LogManager.ReconfigExistingLoggers();
            }
            else
            {
                config = new LoggingConfiguration();
                config.AddTarget(_target);
                config.LoggingRules.Add(_rule);
                LogManager.Configuration = config;
            }
        }
    }

    private static object Gate { get; } = new();

    public IReadOnlyList<string> Lines => _target.Lines;

    public void Dispose()
    {
        lock (Gate)
        {
            var config = LogManager.Configuration;
            if (config is not null)
            {
                config.LoggingRules.Remove(_rule);
                config.RemoveTarget(_target.Name);
                LogManager.ReconfigExistingLoggers();
            }
        }
        _ownScope?.Dispose();
    }

    /// <summary>Keeps each line it is given; unlike the memory target of the logging library, it keeps them when initialised again.</summary>
    private sealed class LinesTarget : TargetWithLayout
    {
        private readonly List<string> _lines = new();

        public LinesTarget(string name, string layout)
        {
            Name = name;
            Layout = Layout.FromString(layout);
        }

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines) return _lines.ToList();
            }
        }

        protected override void Write(LogEventInfo logEvent)
        {
            var line = RenderLogEvent(Layout, logEvent);
            lock (_lines) _lines.Add(line);
        }
    }
}
