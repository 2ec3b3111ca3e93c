namespace Kestrow.Monetization.Ads.Contracts.Model;

/// <summary>What the ad facade needs of the ad network as a whole: consent, preloading and pause changes.</summary>
public interface IAdProvider
{
    /// <summary>Hands over the advertising consent; the task completes when the network reports itself ready.</summary>
    Task SetConsent(bool consent);

    void PreloadAds();

    void OnAppPauseChanged(bool pauseStatus);
}
