namespace Kestrow.Monetization.Ads.Contracts.Model;

/// <summary>The outcome of an interstitial request: <see cref="Success"/> only when an interstitial was shown to its end.</summary>
public readonly record struct AdInterstitialResult(bool Success);
