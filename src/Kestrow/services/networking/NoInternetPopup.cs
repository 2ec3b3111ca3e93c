using Platform.Logging;

/// <summary>
/// The no-internet popup of the asset prewarm. Its screen is not built yet, so it answers like the player's OK
/// one second after it opens, and the prewarm tries again.
/// </summary>
public static class NoInternetPopup
{
    private static readonly NLog.Logger Logger = Log.For(nameof(NoInternetPopup));

    public static void Open(Contexts contexts, TaskCompletionSource<bool> answered)
    {
        Logger.Warn("Assets could not be loaded; trying again in a second.");
        _ = AnswerLater(answered);
    }

    private static async Task AnswerLater(TaskCompletionSource<bool> answered)
    {
        await StartupSteps.FrameDelay(TimeSpan.FromSeconds(1), CancellationToken.None);
        answered.TrySetResult(true);
    }
}
