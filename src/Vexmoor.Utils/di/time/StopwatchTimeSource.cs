using System.Diagnostics;

namespace Vexmoor.Utils.Di.Time;

/// <summary>The stopwatch's time since the source was made (not rounded).</summary>
public sealed class StopwatchTimeSource : ITimeSource
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public TimeSpan Time => _stopwatch.Elapsed;
}
