using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vexmoor.Utils.Profiling;

public interface IProfilingBuilder
{
    void Next(string name);
    void Complete();
    ProfilingResult Build();
}

public sealed class ProfilingStep(string name, TimeSpan duration)
{
    public string Name { get; } = name;
    public TimeSpan Duration { get; } = duration;
}

/// <summary>The steps of one measured operation and their total.</summary>
public sealed class ProfilingResult(string name, TimeSpan totalDuration, IReadOnlyList<ProfilingStep> steps)
{
    public static readonly ProfilingResult Empty = new();

    private ProfilingResult()
        : this(string.Empty, TimeSpan.Zero, [])
    {
    }

    public string Name { get; } = name;
    public TimeSpan TotalDuration { get; } = totalDuration;
    public IReadOnlyList<ProfilingStep> Steps { get; } = steps;

    /// <summary>"name took 5.0ms (A: 2.0ms) (B: 3.0ms) ", or nothing without steps.</summary>
    public override string ToString()
    {
        if (Steps.Count == 0) return string.Empty;
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.CurrentCulture, "{0} took {1:0.0#}ms ", Name, TotalDuration.TotalMilliseconds);
        foreach (var step in Steps) text.AppendFormat(CultureInfo.CurrentCulture, "({0}: {1:0.0#}ms) ", step.Name, step.Duration.TotalMilliseconds);
        return text.ToString();
    }
}

/// <summary>Times a named operation step by step on a stopwatch.</summary>
public sealed class ProfilingBuilder(string name) : IProfilingBuilder
{
    private readonly Stopwatch _stopwatch = new();
    private readonly List<ProfilingStep> _steps = [];
    private readonly string _name = name;
    private TimeSpan _totalDuration;
    private string? _currentStepName;

    public void Next(string name)
    {
        Complete();
        _currentStepName = name;
        _stopwatch.Restart();
    }

    public void Complete()
    {
        if (!_stopwatch.IsRunning) return;
        _stopwatch.Stop();
        _totalDuration += _stopwatch.Elapsed;
        _steps.Add(new ProfilingStep(_currentStepName ?? string.Empty, _stopwatch.Elapsed));
    }

    /// <summary>The result shares this builder's step list: a later <see cref="Complete"/> shows in it.</summary>
    public ProfilingResult Build() => new(_name, _totalDuration, _steps);
}

public sealed class NopProfilingBuilder : IProfilingBuilder
{
    public static readonly NopProfilingBuilder Instance = new();

    public void Next(string name) { }
    public void Complete() { }
    public ProfilingResult Build() => ProfilingResult.Empty;
}

public static class ProfilingUtils
{
    /// <summary>A measuring builder in debug builds, the do-nothing one otherwise.</summary>
    public static IProfilingBuilder GetBuilder(string name) => VexmoorUtilsApplication.IsDebug ? new ProfilingBuilder(name) : NopProfilingBuilder.Instance;
}
