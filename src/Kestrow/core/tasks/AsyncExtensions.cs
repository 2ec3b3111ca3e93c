using Platform.Logging;

namespace Ostrane.Features.Shared.Extensions;

/// <summary>Frame waits and background tasks whose failures surface on the main thread.</summary>
public static class AsyncExtensions
{
    /// <summary>
    /// Completes <paramref name="frameCount"/> + 1 frames after the call (one frame for 0 or less): each yield
    /// resumes in the next pump of the main thread's continuation queue, which runs once per frame.
    /// </summary>
    public static async Task WaitForFrame(int frameCount)
    {
        await Task.Yield();
        for (var i = 0; i < frameCount; i++) await Task.Yield();
    }

    /// <summary>
    /// Waits for <paramref name="task"/> in the background. A failure goes to <paramref name="onException"/> when
    /// one is given; with <paramref name="rethrowException"/> it is then raised again on the caller's main-thread
    /// context, where the frame loop reports it as unhandled; it never reaches the caller.
    /// </summary>
    public static void FireAndForget(this Task task, Action<Exception>? onException = null, bool rethrowException = true)
    {
        var context = SynchronizationContext.Current;
        _ = Observe(task, context, e =>
        {
            onException?.Invoke(e);
            return !rethrowException;
        });
    }

    /// <summary>
    /// As <see cref="FireAndForget(Task, Action{Exception}?, bool)"/> with a typed recovery: <paramref name="onError"/>
    /// is asked first and ends the failure when it answers true; otherwise a <typeparamref name="TException"/> goes to
    /// <paramref name="recovery"/>, and any other failure is raised again on the main-thread context.
    /// </summary>
    public static void FireAndForget<TException>(this Task task, Action<TException>? recovery, Func<Exception, bool>? onError = null)
        where TException : Exception
    {
        var context = SynchronizationContext.Current;
        _ = Observe(task, context, e =>
        {
            if (onError?.Invoke(e) == true) return true;
            if (e is not TException typed) return false;
            recovery?.Invoke(typed);
            return true;
        });
    }

    private static async Task Observe(Task task, SynchronizationContext? context, Func<Exception, bool> handled)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            if (handled(e)) return;
            Rethrow(e, context);
        }
    }

    private static void Rethrow(Exception e, SynchronizationContext? context)
    {
        if (context is null)
        {
            // No main-thread context to raise it on (tools and tests outside a frame): report it as the loop would.
            EngineLog.Exception(e, "Unhandled exception in a background task");
            return;
        }
        context.Post(state => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture((Exception)state!).Throw(), e);
    }
}
