using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Popups;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Rating;

/// <summary>The game's entry to rating: user-initiated (rate buttons), organic (after levels) and the update's store page.</summary>
public static partial class AppRating
{
    [ProcessStatic] private static partial IRating? _rating { get; set; }

    public static IRating Rating => _rating ??= new AndroidRating();

    public static void StaticReload() => _rating = null;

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
