using System.Globalization;
using System.Runtime.InteropServices;
using Kestrow.App.Config;
using Kestrow.App.Runtime;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;
using Varnix.CodeGeneration;

namespace Kestrow.Services.CrossPromo;

/// <summary>
/// The attributed click of a cross-promoted game: reported to analytics, then sent to the attribution provider's click
/// host before the continuation (the promoted game's store page) runs. Every query value is escaped: the advertising id,
/// the operating-system text and the tracker come from outside the game. The desktop build configures no click host, so
/// the click goes to the analytics log only and the store page opens at once.
/// </summary>
public static partial class XpromoTrackingExtension
{
    /// <summary>The attribution provider's click host ("https://host"); empty sends no click request.</summary>
    [ProcessStatic(Default = "")] public static partial string ClickHost { get; set; }

    public static void TrackXpromo(this Tracking tracking, XpromoEntry entry, Action? onComplete)
    {
        tracking.Track(
            t => t.Logger.Debug("TrackXpromo " + entry.Name),
            _ => FB.LogAppEvent("fb_mobile_add_to_wishlist", null, new Dictionary<string, object> { ["fb_content_id"] = "xpromo", ["fb_content_type"] = entry.Name }),
            t => t.LogFirebaseEvent(1, FirebaseAnalytics.EventAddToWishlist, FirebaseAnalytics.ParameterContentType, entry.Name));
        if (string.IsNullOrEmpty(ClickHost))
        {
            tracking.Logger.Debug("No attribution click host is configured; the click is only logged.");
            onComplete?.Invoke();
            return;
        }
        tracking.TrackAndRun(BuildAttributedXpromoUrl(entry.Tracker()), onComplete);
    }

    /// <summary>The click address with the game's id and version, the highest level reached and the device's advertising id (or type and system).</summary>
    public static string BuildAttributedXpromoUrl(string tracker) =>
        BuildAttributedXpromoUrl(tracker, MaxLevel(), AdService.Instance?.AdvertisingId ?? "");

    public static string BuildAttributedXpromoUrl(string tracker, int maxLevel, string advertisingId)
    {
        var url = ClickHost.TrimEnd('/') + "/" + Uri.EscapeDataString(tracker)
                  + "?campaign=xpromo&adgroup=" + Uri.EscapeDataString(ApplicationInfo.Identifier + "_" + ApplicationInfo.Version)
                  + "&creative=" + maxLevel.ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(advertisingId)
            ? url + string.Format(CultureInfo.InvariantCulture, "&device_type={0}&os_name={1}", "Desktop", Uri.EscapeDataString(RuntimeInformation.OSDescription))
            : url + "&gps_adid=" + Uri.EscapeDataString(advertisingId);
    }

    /// <summary>The highest level the player reached, -1 before the level data is there.</summary>
    private static int MaxLevel() => Contexts.sharedInstance.game.hasHighestLevel ? LevelService.HighestLevel : -1;
}
