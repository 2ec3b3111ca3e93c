namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>How the desktop's debug ad provider answers, so that every path of the ad flows can be seen and tested.</summary>
public enum DebugAdMode
{
    /// <summary>Every ad is ready, plays to its end and succeeds.</summary>
    Ok,

    /// <summary>Rewarded videos play but close without the reward; interstitials and banners behave as in <see cref="Ok"/>.</summary>
    Decline,

    /// <summary>Ads are ready but fail to display (the banner as well): the provider reports the failure from a network thread.</summary>
    Fail,

    /// <summary>The network starts, but no ad is ever loaded: no banner, and every interstitial and video fails.</summary>
    NotReady,
}
