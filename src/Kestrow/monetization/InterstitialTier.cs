namespace Kestrow.Monetization;

/// <summary>The player's interstitial tier, raised as total interstitials pass the configured thresholds.</summary>
public enum InterstitialTier
{
    NotAffected = 0,
    Affected = 1,
    Top30PercentInterstitial = 2,
    Top20PercentInterstitial = 3,
    Top10PercentInterstitial = 4,
}
