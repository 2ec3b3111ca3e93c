using Platform.Core;

namespace Kestrow.App.Bootstrap.Loading;

/// <summary>
/// The start-up's waits on outside services (the SDK stand-ins of Firebase, Facebook and the ad network, the engine's
/// online services). Errors are not caught here: an error of a step ends the start-up and reaches the bootstrap.
/// </summary>
/// <remarks>
/// Fault mended: a platform service whose task never completes would keep the player on the splash screen for good,
/// a start that never finishes. So each wait on one gives up after the service time-out, logs it and goes on as the
/// service's absence (Firebase unavailable, nothing fetched). Nothing of the game's own (feature loading with the
/// user data, prewarm, popups) is timed: going on without the saved progress would overwrite it.
/// The time-out counts the frame loop's clock, so headless runs time out in frames.
/// </remarks>
public sealed class StartupSteps(Platform.Logging.Logger logger, TimeSpan serviceTimeout)
{
    public TimeSpan ServiceTimeout { get; } = serviceTimeout;

    /// <summary>Awaits <paramref name="task"/> of the outside <paramref name="service"/>; <paramref name="absent"/> once the time-out passed.</summary>
    public async Task<T> WaitForService<T>(string service, Task<T> task, T absent)
    {
        if (await EndsWithin(task, ServiceTimeout)) return await task;
        logger.Warn($"{service} did not answer within {ServiceTimeout.TotalSeconds:0.#} s; start-up goes on without it.");
        _ = task.ContinueWith(t => logger.Error(t.Exception!.GetBaseException(), $"{service} failed after start-up went on without it: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return absent;
    }

    /// <inheritdoc cref="WaitForService{T}(string, Task{T}, T)"/>
    public Task WaitForService(string service, Task task) => WaitForService(service, Answered(task), false);

    private static async Task<bool> Answered(Task task)
    {
        await task;
        return true;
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
}
