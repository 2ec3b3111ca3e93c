using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Services.Rating;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Logging;

namespace Kestrow.Services.Store;

/// <summary>
/// The versions of the forced update: dotted numbers of two to four non-negative parts, compared part by part from
/// the left, a missing part counting lower than 0 (1.5 is lower than 1.5.0).
/// </summary>
public static class AppVersion
{
    /// <summary>Reads a version; false for text that is not two to four dotted non-negative integers.</summary>
    public static bool TryParse(string? text, out Version version)
    {
        version = new Version();
        if (string.IsNullOrWhiteSpace(text) || text.Trim() != text) return false;
        if (text.Any(c => c is not (>= '0' and <= '9' or '.'))) return false;
        if (!Version.TryParse(text, out var parsed)) return false;
        version = parsed;
        return true;
    }
}

/// <summary>What the start-up shows for the installed version against the remote latest and minimum versions.</summary>
public enum ForceUpdateVerdict
{
    /// <summary>Up to date, or the check cannot be made: start-up goes on.</summary>
    None,

    /// <summary>Outdated but at or above the minimum: the popup with Skip.</summary>
    Skippable,

    /// <summary>Below the minimum: the popup without a way out.</summary>
    Forced,
}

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

/// <summary>The catalog of the update popup.</summary>
public sealed class ForceUpdateAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? ForceUpdatePopupRef;
}

/// <summary>
/// The update popup: its title names the game, Update opens the store page and leaves the popup open (a player who
/// comes back without updating still faces it), Skip (shown only at or above the minimum version) lets start-up go on.
/// The back key does nothing.
/// </summary>
public sealed class ForceUpdatePopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "ForceUpdatePopup";

    public UiButton? UpdateButton;
    public UiButton? SkipButton;
    public UiLabel? TitleLabel;

    private TaskCompletionSource<bool>? _tcs;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _tcs = entity.AsyncCanvasViewOrDefault(null);
        if (TitleLabel is not null && contexts.app.hasLocalization)
            TitleLabel.Text = contexts.app.localization.value.ForceUpdatePopupTitle(KestrowInfo.GameName);
        SkipButton?.SceneObject.SetActive(contexts.app.isCanSkipUpdate);
    }

    public void AddListeners()
    {
        UpdateButton?.AddClickListener(UpdateApp);
        SkipButton?.AddClickListener(Skip);
    }

    public void RemoveListeners()
    {
        UpdateButton?.RemoveAllClickListeners();
        SkipButton?.RemoveAllClickListeners();
    }

    public void UpdateApp(UiButtonBase button) => AppRating.UpdateApp();

    public void Skip(UiButtonBase button)
    {
        _tcs?.TrySetResult(true);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
