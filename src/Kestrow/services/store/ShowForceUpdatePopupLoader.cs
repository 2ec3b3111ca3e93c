using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Logging;

namespace Kestrow.Services.Store;

/// <summary>
/// Asks, during start-up, whether the installed version is outdated, and opens the update popup when it is. A
/// configured version text that is not a version fails the check before any popup opens: it is logged and start-up
/// goes on without the check, since a remote value with a typo would otherwise end every player's start-up.
/// </summary>
public static class ShowForceUpdatePopupLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowForceUpdatePopupLoader));

    /// <summary>A task that completes with true when start-up may go on; below the minimum it completes only by an update.</summary>
    public static Task<bool> Start(Contexts contexts) => Start(contexts, ApplicationInfo.Version);

    public static Task<bool> Start(Contexts contexts, string installedVersion)
    {
        var app = contexts.config.app;
        try
        {
            if (!AppVersion.IsLower(installedVersion, app.LatestAppVersion)) return Task.FromResult(true);
            // The popup reads the minimum for its Skip button: a broken one is found before the popup opens.
            AppVersion.Parse(app.MinimumAppVersion);
        }
        catch (FormatException e)
        {
            Logger.Error($"The update check is skipped: {e.Message}");
            return Task.FromResult(true);
        }
        Logger.Info($"Version {app.LatestAppVersion} is available (this is {installedVersion}); the update popup opens.");
        if (Assets.GetCatalog<ForceUpdateAddressableAssetsCatalog>(contexts).ForceUpdatePopupRef is not { } reference)
        {
            Logger.Error("The update popup is not in the asset catalogs; start-up goes on without it.");
            return Task.FromResult(true);
        }
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        contexts.game.CreateAsyncModalPopup(reference, false, completion);
        return completion.Task;
    }
}
