using Kestrow;
using Kestrow.App;
namespace Game.Features.GameUi;

/// <summary>
/// Lets a start-up popup take the splash screen out of the way: while the popup's task runs, its reason is in the
/// App's blocker set, and the splash screen view hides while the set holds any reason. The set holds each reason
/// once, so overlapping calls with one reason share an entry and the first to finish removes it.
/// </summary>
public static class SplashScreenService
{
    public static async Task HideSplashScreenAndRunTask(Contexts contexts, SplashScreenBlockerReason reason, Task task)
    {
        if (!task.IsCompleted) SetSplashScreenBlocker(contexts, reason, true);
        await task;
        SetSplashScreenBlocker(contexts, reason, false);
    }

    public static async Task<T> HideSplashScreenAndRunTask<T>(Contexts contexts, SplashScreenBlockerReason reason, Task<T> task)
    {
        if (!task.IsCompleted) SetSplashScreenBlocker(contexts, reason, true);
        var result = await task;
        SetSplashScreenBlocker(contexts, reason, false);
        return result;
    }

    /// <summary>Changes the set in place, then replaces the component with it, so its listeners hear the change.</summary>
    private static void SetSplashScreenBlocker(Contexts contexts, SplashScreenBlockerReason reason, bool added)
    {
        var blockers = contexts.app.splashScreenBlockers.Value;
        if (added) blockers.Add(reason);
        else blockers.Remove(reason);
        contexts.app.ReplaceSplashScreenBlockers(blockers);
    }
}
