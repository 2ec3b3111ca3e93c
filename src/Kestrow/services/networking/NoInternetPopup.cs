using Kestrow.App.Bootstrap.Loading;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Logging;

namespace Kestrow.Services.Networking;

/// <summary>
/// Opens the no-internet popup of the asset prewarm as an app popup bound to <c>answered</c>, which its OK button
/// completes. Without the popup's template (a build or host without the UI) it answers like the player's OK one
/// second later, so the prewarm tries again rather than waiting for ever.
/// </summary>
public static class NoInternetPopup
{
    private static readonly Logger Logger = Log.For(nameof(NoInternetPopup));

    public static void Open(Contexts contexts, TaskCompletionSource<bool> answered)
    {
        var reference = Assets.GetCatalog<NoInternetAddressableAssetsCatalog>(contexts).NoInternetPopupRef;
        if (reference is not null && ViewTemplates.IsShipped(reference.Key))
        {
            Logger.Warn("Assets could not be loaded; asking the player to check the connection.");
            contexts.game.CreateAsyncAppPopup(reference, false, answered);
            return;
        }
        Logger.Warn("Assets could not be loaded; trying again in a second.");
        _ = AnswerLater(answered);
    }

    private static async Task AnswerLater(TaskCompletionSource<bool> answered)
    {
        await StartupSteps.FrameDelay(TimeSpan.FromSeconds(1), CancellationToken.None);
        answered.TrySetResult(true);
    }
}
