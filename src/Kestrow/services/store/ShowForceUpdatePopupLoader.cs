using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Services.Rating;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Logging;

namespace Kestrow.Services.Store;

/// <summary>
/// Asks, during start-up, whether the installed version is outdated, and opens the update popup when it is. A version
/// text that is not a version (a broken remote value) is logged and the check is skipped, so start-up goes on.
/// </summary>
public static class ShowForceUpdatePopupLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowForceUpdatePopupLoader));

    /// <summary>A task that completes with true when start-up may go on; below the minimum it completes only by an update.</summary>
    public static Task<bool> Start(Contexts contexts) => Start(contexts, ApplicationInfo.Version);

    public static Task<bool> Start(Contexts contexts, string installedVersion)
    {
        var app = contexts.config.app;
        var verdict = Check(installedVersion, app.LatestAppVersion, app.MinimumAppVersion);
        if (verdict == ForceUpdateVerdict.None) return Task.FromResult(true);
        Logger.Info($"Version {app.LatestAppVersion} is available (this is {installedVersion}); the update popup opens{(verdict == ForceUpdateVerdict.Forced ? " without Skip" : "")}.");
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        contexts.app.isCanSkipUpdate = verdict == ForceUpdateVerdict.Skippable;
        if (Assets.GetCatalog<ForceUpdateAddressableAssetsCatalog>(contexts).ForceUpdatePopupRef is not { } reference)
        {
            Logger.Error("The update popup is not in the asset catalogs; start-up goes on without it.");
            return Task.FromResult(true);
        }
        contexts.game.CreateAsyncModalPopup(reference, false, completion);
        return completion.Task;
    }

    public static ForceUpdateVerdict Check(string installedVersion, string latestVersion, string minimumVersion)
    {
        if (!AppVersion.TryParse(installedVersion, out var installed))
        {
            Logger.Warn($"The installed version \"{installedVersion}\" is not a version; the update check is skipped.");
            return ForceUpdateVerdict.None;
        }
        if (!AppVersion.TryParse(latestVersion, out var latest))
        {
            Logger.Warn($"The latest version \"{latestVersion}\" is not a version; the update check is skipped.");
            return ForceUpdateVerdict.None;
        }
        if (installed >= latest) return ForceUpdateVerdict.None;
        if (!AppVersion.TryParse(minimumVersion, out var minimum))
        {
            // Without a readable minimum the player is not locked out.
            Logger.Warn($"The minimum version \"{minimumVersion}\" is not a version; the update popup offers Skip.");
            return ForceUpdateVerdict.Skippable;
        }
        return installed >= minimum ? ForceUpdateVerdict.Skippable : ForceUpdateVerdict.Forced;
    }
}
