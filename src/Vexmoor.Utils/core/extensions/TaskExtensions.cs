using Platform.Logging;

namespace Vexmoor.Utils.Extensions;

/// <summary>Asynchronous helpers for work on the main thread.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Fire-and-forget: a fault or cancellation of <paramref name="task"/> is written to the engine's log as an
    /// unhandled error (never rethrown where nothing could catch it).
    /// </summary>
    public static void RunAsync(this Task task) => _ = Observe(task, null);

    /// <summary>Fire-and-forget; a fault or cancellation goes to <paramref name="onException"/> (dropped without one).</summary>
    public static void RunAsync(this Task task, Action<Exception>? onException) => _ = Observe(task, onException ?? (_ => { }));

    private static async Task Observe(Task task, Action<Exception>? onException)
    {
        try
        {
            try
            {
                await task.ConfigureAwait(true);
            }
            catch (Exception e) when (onException is not null)
            {
                onException(e);
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Unhandled exception in a task nobody awaits");
        }
    }
}
