namespace Kestrow.Monetization.Ads.State.UserData.Model;

/// <summary>Where the persisted ads state is kept: the user data for the totals and the no-ads flag, the preferences store for the rest.</summary>
public static class AdsUserDataKeys
{
    public const string AreAdsDisabled = "Ostrane.Ads.AreAdsDisabled";
    public const string AreRewardedVideosDisabled = "Ostrane.Ads.AreRewardedVideosDisabled";
    public const string TotalInterstitials = "Ostrane.Ads.TotalInterstitials";
    public const string TotalInterstitialsFirstSession = "Ostrane.Ads.TotalInterstitialsFirstSession";
    public const string TotalRewardedVideos = "Ostrane.Ads.TotalRewardedVideos";
    public const string TotalRewardedVideosFirstSession = "Ostrane.Ads.TotalRewardedVideosFirstSession";
}
