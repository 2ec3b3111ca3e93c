/*
 * Carries the outcome of a profiled operation and prints it as one line of text.
 */
using System.Globalization;
using System.Text;

namespace Vexmoor.Utils.Profiling;

/// <summary>The steps of one measured operation and their total.</summary>
public sealed class ProfilingResult(string name, TimeSpan totalDuration, IReadOnlyList<ProfilingStep> steps)
{
    /// <summary>
    /// Shared result without steps, which prints as empty text; NopProfilingBuilder returns it.
    /// </summary>
    public static readonly ProfilingResult Empty = new();

    private ProfilingResult()
        : this(string.Empty, TimeSpan.Zero, [])
    {
    }

    public string Name { get; } = name;
    public TimeSpan TotalDuration { get; } = totalDuration;
    /// <summary>
    /// The list is kept, not copied, so steps added to it later by its owner show here while
    /// TotalDuration stays the same.
    /// </summary>
    public IReadOnlyList<ProfilingStep> Steps { get; } = steps;

    /// <summary>"name took 5.0ms (A: 2.0ms) (B: 3.0ms) ", or nothing without steps.</summary>
    public override string ToString()
    {
        if (Steps.Count == 0) return string.Empty;
        var text = new StringBuilder();
        // The format keeps one or two decimals: 5 prints as 5.0 and 2.346 as 2.35.
        text.AppendFormat(CultureInfo.CurrentCulture, "{0} took {1:0.0#}ms ", Name, TotalDuration.TotalMilliseconds);
        foreach (var step in Steps) text.AppendFormat(CultureInfo.CurrentCulture, "({0}: {1:0.0#}ms) ", step.Name, step.Duration.TotalMilliseconds);
        return text.ToString();
    }
}
