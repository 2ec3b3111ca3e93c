using System.Diagnostics;
using System.Globalization;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// When each step of one start-up ended, counted from the start of the process: the desktop head marks its own steps
/// (the runtime, the command line, the logging, the window, the bootstrap), the bootstrap those of the loading
/// sequence and the game's switch, and the head the first frame with the game in, after which it writes them on one
/// log line. The figures are for reading what start-up costs; nothing acts on them.
/// </summary>
public sealed class StartupTimeline
{
    private readonly long _origin;
    private readonly List<(string Step, TimeSpan End)> _steps = [];

    /// <param name="alreadyElapsed">How long before this call the timeline started.</param>
    public StartupTimeline(TimeSpan alreadyElapsed)
    {
        _origin = Stopwatch.GetTimestamp() - (long)(alreadyElapsed.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>
    /// A timeline from the process's start (as the system counts it, to its clock's tick of some milliseconds), so its
    /// first step is the runtime's own start-up.
    /// </summary>
    public static StartupTimeline SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        // The system gives the process's start only as a wall-clock time, so the wall clock is read here, once.
#pragma warning disable RS0030
        var elapsed = DateTime.Now - process.StartTime;
#pragma warning restore RS0030
        return new StartupTimeline(elapsed < TimeSpan.Zero ? TimeSpan.Zero : elapsed);
    }

    /// <summary>The steps marked so far, each with the time its end came after the start.</summary>
    public IReadOnlyList<(string Step, TimeSpan End)> Steps
    {
        get
        {
            lock (_steps) return [.. _steps];
        }
    }

    /// <summary>Marks the end of <paramref name="step"/>, which began where the last marked step ended.</summary>
    public void Mark(string step)
    {
        var end = Stopwatch.GetElapsedTime(_origin);
        lock (_steps) _steps.Add((step, end));
    }

    /// <summary>The steps as "812 ms to the first game frame: runtime 55, command line 20, … ms"; each figure is its step's own length.</summary>
    public string Describe(string to)
    {
        var steps = Steps;
        if (steps.Count == 0) return $"nothing marked to {to}";
        var previous = TimeSpan.Zero;
        var parts = new List<string>(steps.Count);
        foreach (var (step, end) in steps)
        {
            parts.Add($"{step} {Milliseconds(end - previous)}");
            previous = end;
        }
        return $"{Milliseconds(steps[^1].End)} ms to {to}: {string.Join(", ", parts)} ms";
    }

    private static string Milliseconds(TimeSpan span) => span.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture);
}
