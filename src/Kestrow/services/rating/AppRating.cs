using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Popups;
using Platform.Core;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Rating;

/// <summary>One platform's rating: its store page and its organic review flow.</summary>
public interface IRating
{
    /// <summary>Opens the app's store page; false when it could not be opened (no browser starts).</summary>
    bool OpenStore();

    /// <summary>Runs the review flow; without it shown, opens the store page when <paramref name="doStoreFallback"/>. <paramref name="onComplete"/> always runs.</summary>
    void Rate(bool doStoreFallback, Action? onComplete);
}

/// <summary>
/// The store page of an app, as a web address: the desktop's URL opener opens https addresses only, so the store's
/// own scheme ("market://details?id=") becomes the store's web page.
/// </summary>
public static class StorePage
{
    public const string WebAddressPrefix = "https://play.google.com/store/apps/details?id=";

    public static string Address(string appId) => WebAddressPrefix + Uri.EscapeDataString(appId);

    /// <summary>Opens the store page of <paramref name="appId"/> through the URL opener.</summary>
    public static bool Open(string appId) => LinkOpener.Open(Address(appId));
}

/// <summary>
/// The desktop rating: the store page through the URL opener, and the review flow of <see cref="ReviewManager"/>
/// under the loading indicator (which the player may cancel).
/// </summary>
public sealed class DesktopRating : IRating
{
    private readonly ReviewManager _reviewManager = new();
    private PlayReviewInfo? _playReviewInfo;

    public bool OpenStore() => StorePage.Open(ApplicationInfo.Identifier);

    public void Rate(bool doStoreFallback, Action? onComplete)
    {
        var app = Contexts.sharedInstance.app;
        app.isAsyncLoading = true;
        if (app.asyncLoadingEntity is { } holder) holder.isCancelable = true;
        _ = RunReview(doStoreFallback, onComplete);
    }

    private async Task RunReview(bool doStoreFallback, Action? onComplete)
    {
        var shown = false;
        try
        {
            var (info, requestError) = await _reviewManager.RequestReviewFlow();
            if (requestError == ReviewErrorCode.NoError && info is not null)
            {
                _playReviewInfo = info;
                // The indicator makes way for the review dialog.
                Contexts.sharedInstance.app.isAsyncLoading = false;
                var launchError = await _reviewManager.LaunchReviewFlow(_playReviewInfo);
                _playReviewInfo = null;
                shown = launchError == ReviewErrorCode.NoError;
            }
        }
        finally
        {
            if (!shown && doStoreFallback && !OpenStore()) GenericPopups.OpenNotice(Contexts.sharedInstance, Localization.KeySettingsRateButton, Localization.KeyLinksNoBrowserStore);
            Contexts.sharedInstance.app.isAsyncLoading = false;
            onComplete?.Invoke();
        }
    }
}

/// <summary>The game's entry to rating: user-initiated (rate buttons), organic (after levels) and the update's store page.</summary>
public static partial class AppRating
{
    [ProcessStatic] private static partial IRating? RatingValue { get; set; }

    public static IRating Rating => RatingValue ??= new DesktopRating();

    public static void StaticReload() => RatingValue = null;

    /// <summary>
    /// A rate button: reports the request and opens the store page, or tells the player in a notice when no browser
    /// opened; the app does not count as rated.
    /// </summary>
    public static void RateUserInitiated(string trigger)
    {
        Tracking.Instance?.TrackRate(trigger);
        if (!Rating.OpenStore()) GenericPopups.OpenNotice(Contexts.sharedInstance, Localization.KeySettingsRateButton, Localization.KeyLinksNoBrowserStore);
    }

    /// <summary>The review flow at a moment the game chose; afterwards the app counts as rated, whatever the outcome.</summary>
    public static void RateOrganically(string trigger, bool doStoreFallback, Action? onComplete)
    {
        Tracking.Instance?.TrackRate(trigger);
        Rating.Rate(doStoreFallback, () =>
        {
            Contexts.sharedInstance.app.isAppRated = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>The update's store page, or a notice when no browser opened.</summary>
    public static void UpdateApp()
    {
        if (!Rating.OpenStore()) LinkNotice.Show(StorePage.Address(ApplicationInfo.Identifier), Localization.KeyForceUpdatePopupUpdateButton);
    }
}

public static class AppRatingTrackingEvents
{
    public const string Rate = "rate";
    public const string ParameterTrigger = "trigger";
}

public static class AppRatingTrackingExtension
{
    public static void TrackRate(this ITracking tracking, string trigger) =>
        tracking.Track(
            t => t.Logger.Debug("TrackRate: " + trigger),
            t => t.LogFirebaseEvent(1, AppRatingTrackingEvents.Rate, AppRatingTrackingEvents.ParameterTrigger, trigger));
}
