using System.Diagnostics;

namespace Vexmoor.Utils.Profiling;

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
