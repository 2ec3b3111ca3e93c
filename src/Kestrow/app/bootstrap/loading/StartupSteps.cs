using Platform.Core;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// Runs the steps of the start-up so that none can keep the app on the splash screen: a step that fails is logged
/// with its name and start-up goes on with that step's defaults; a step that waits on an outside service gives up
/// after the time-out. The time-out counts the frame loop's clock, so headless runs time out in frames.
/// </summary>
public sealed class StartupSteps(Platform.Logging.Logger logger, TimeSpan serviceTimeout)
{
    public TimeSpan ServiceTimeout { get; } = serviceTimeout;

    public void Run(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            LogFailure(step, e);
        }
    }

    public T Run<T>(string step, Func<T> action, T fallback)
    {
        try
        {
            return action();
        }
        catch (Exception e)
        {
            LogFailure(step, e);
            return fallback;
        }
    }

    /// <summary>A step that may fail; with <paramref name="timed"/> it also stops waiting after the service time-out.</summary>
    public async Task RunAsync(string step, Func<Task?> action, bool timed = false) =>
        await RunAsync<bool>(step, async () =>
        {
            if (action() is { } task) await task;
            return true;
        }, false, timed);

    public async Task<T> RunAsync<T>(string step, Func<Task<T>> action, T fallback, bool timed = false)
    {
        try
        {
            var task = action();
            if (!timed || await EndsWithin(task, ServiceTimeout)) return await task;
            logger.Warn($"Start-up step \"{step}\" did not finish within {ServiceTimeout.TotalSeconds:0.#} s; start-up goes on without it.");
            ObserveLate(step, task);
            return fallback;
        }
        catch (Exception e)
        {
            LogFailure(step, e);
            return fallback;
        }
    }

    /// <summary>
    /// Completes once <paramref name="delay"/> of the frame loop's clock has passed, or quietly once cancelled: checked
    /// once per frame when awaited in the frame loop, else every millisecond (a yield off the loop would spin).
    /// Without a host it waits in real time.
    /// </summary>
    public static async Task FrameDelay(TimeSpan delay, CancellationToken cancel)
    {
        if (GameHost.Current is not { } host)
        {
            await Task.Delay(delay, cancel).ContinueWith(_ => { }, TaskScheduler.Default);
            return;
        }
        var end = host.Time.RealtimeSinceStartup + delay.TotalSeconds;
        while (!cancel.IsCancellationRequested && host.Time.RealtimeSinceStartup < end)
        {
            if (SynchronizationContext.Current == host.SynchronizationContext) await Task.Yield();
            else await Task.Delay(1, CancellationToken.None).ConfigureAwait(false);
        }
    }

    /// <summary>Whether <paramref name="task"/> ends before <paramref name="timeout"/> of the frame loop's clock has passed.</summary>
    public static async Task<bool> EndsWithin(Task task, TimeSpan timeout)
    {
        if (task.IsCompleted) return true;
        using var stop = new CancellationTokenSource();
        var first = await Task.WhenAny(task, FrameDelay(timeout, stop.Token));
        stop.Cancel();
        return first == task;
    }

    private void ObserveLate(string step, Task task) =>
        task.ContinueWith(t => LogFailure(step, t.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);

    private void LogFailure(string step, Exception e) =>
        logger.Error(e, $"Start-up step \"{step}\" failed; start-up goes on with its defaults: {e.Message}");
}
