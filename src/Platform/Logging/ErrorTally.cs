using NLog;
using NLog.Targets;

namespace Platform.Logging;

/// <summary>Counts the error and fatal lines of every logger from the moment it is added (<see cref="Log.AddTarget"/>), keeping the first few.</summary>
public sealed class ErrorTally : Target
{
    private const int Kept = 20;

    /// <summary>A tally added to the logging set-up, counting from now.</summary>
    public static ErrorTally Start()
    {
        var tally = new ErrorTally { Name = "error-tally" };
        Log.AddTarget(tally, LogLevel.Error);
        return tally;
    }

    private readonly List<string> _first = [];
    private int _count;

    /// <summary>The error lines so far.</summary>
    public int Count => Volatile.Read(ref _count);

    /// <summary>The first error lines, as "logger: message".</summary>
    public IReadOnlyList<string> First
    {
        get
        {
            lock (_first) return [.. _first];
        }
    }

    protected override void Write(LogEventInfo logEvent)
    {
        if (logEvent.Level < LogLevel.Error) return;
        Interlocked.Increment(ref _count);
        lock (_first)
        {
            if (_first.Count < Kept) _first.Add($"{logEvent.LoggerName}: {logEvent.FormattedMessage}");
        }
    }
}
