using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Platform.Logging;

namespace Kestrow.Debug.Cheats;

// The cheats of the app-wide services. Identifiers and tokens are never written in the clear: the console and the log
// show them masked; the copy options put them on the clipboard, which is where a developer needs them.

[Cheat("Ads")]
public sealed class AdsCheats
{
    private static readonly Logger Logger = Log.For(typeof(AdsCheats).FullName!);
    private static readonly AdCallParameters Parameters = new("ads", "cheat");

    public void EnableAds()
    {
        var app = Contexts.sharedInstance.app;
        app.areRewardedVideosDisabled = false;
        app.areAdsDisabled = false;
    }

    public void DisableAds()
    {
        var app = Contexts.sharedInstance.app;
        app.areRewardedVideosDisabled = true;
        app.areAdsDisabled = true;
    }

    public void ShowInterstitial() => AdService.Instance.ShowInterstitial(Parameters, result => Logger.Info($"ShowInterstitial: success={result.Success}"));

    public void ShowRewardedVideo() => AdService.Instance.ShowRewardedVideo(Parameters, null, null);

    /// <summary>The advertising id, masked.</summary>
    public string AdvertisingId => SecretMask.Mask(AdService.Instance.AdvertisingId);

    /// <summary>Logs the advertising id, masked as every identifier in the log is.</summary>
    public void PrintAdId() => Logger.Info($"Advertising id: {SecretMask.Mask(AdService.Instance.AdvertisingId)}");
}
