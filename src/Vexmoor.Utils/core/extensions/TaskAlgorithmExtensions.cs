using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Extensions;

/// <summary>Starts jobs one after another with a fixed pause between their starts, then waits for all of them.</summary>
public static class TaskAlgorithmExtensions
{
    /// <summary>
    /// Starts each job, pausing <paramref name="delay"/> on <paramref name="timer"/> after every start (the last one
    /// included), then waits for all started jobs. A zero or negative delay starts them all at once without the timer.
    /// A cancellation noticed before a further start ends the operation successfully without waiting for the jobs.
    /// </summary>
    public static Task RunWithDelayBetweenExecutions(this IEnumerable<Func<CancellationToken, Task>> taskFuncs, ITimer timer,
        TimeSpan delay, CancellationToken cancellationToken) =>
        Start(taskFuncs, timer, delay, null, cancellationToken).Unwrap();

    /// <summary>As the other form, with no pauses once they add up to <paramref name="maxTotalDelay"/>.</summary>
    public static Task RunWithDelayBetweenExecutions(this IEnumerable<Func<CancellationToken, Task>> taskFuncs, ITimer timer,
        TimeSpan delay, TimeSpan maxTotalDelay, CancellationToken cancellationToken) =>
        Start(taskFuncs, timer, delay, maxTotalDelay, cancellationToken).Unwrap();

    // Gives the wait-for-all task itself rather than awaiting it here, so a fault keeps every job's exception.
    private static async Task<Task> Start(IEnumerable<Func<CancellationToken, Task>> taskFuncs, ITimer timer, TimeSpan delay,
        TimeSpan? maxTotalDelay, CancellationToken cancellationToken)
    {
        if (delay <= TimeSpan.Zero) return Task.WhenAll(taskFuncs.Select(func => func(cancellationToken)).ToList());
        timer.Start();
        var started = new List<Task>();
        var paused = TimeSpan.Zero;
        foreach (var func in taskFuncs)
        {
            if (cancellationToken.IsCancellationRequested) return Task.CompletedTask;
            var pause = maxTotalDelay is not { } max || paused < max;
            started.Add(func(cancellationToken));
            if (pause) await timer.AwaitSpan(delay, cancellationToken).ConfigureAwait(true);
            paused += delay;
        }
        return Task.WhenAll(started);
    }
}
