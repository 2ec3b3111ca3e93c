
namespace Kestrow.Monetization;

/// <summary>The bidding account of one platform: the app id and one slot per ad format.</summary>
public sealed class AmazonAdsDeviceConfiguration
{
    public string AppID = string.Empty;
    public string BannerSlotUuid = string.Empty;
    public string VideoInterstitialSlotUuid = string.Empty;
    public string RewardedVideoSlotUuid = string.Empty;
}
