using System.Diagnostics;

namespace Vexmoor.Utils.Di.Tickables;

/// <summary>Lets long main-thread work give the frame back whenever its time budget is used up.</summary>
public sealed class TimeSlicingAwaiter(TimeSpan budget) : ITimeSlicingAwaiter
{
    private readonly Stopwatch _stopwatch = new();
    private readonly TimeSpan _budget = budget;

    public static TimeSlicingAwaiter FromStarted(TimeSpan budget)
    {
        var awaiter = new TimeSlicingAwaiter(budget);
        awaiter.Start();
        return awaiter;
    }

    public void Start() => _stopwatch.Restart();

    public ValueTask TryTimeSlice() => _stopwatch.Elapsed < _budget ? ValueTask.CompletedTask : Slice();

    private async ValueTask Slice()
    {
        await Task.Yield();
        _stopwatch.Restart();
    }
}
