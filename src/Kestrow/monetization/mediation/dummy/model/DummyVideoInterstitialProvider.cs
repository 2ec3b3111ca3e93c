/*
 * Fulfils the interstitial contract without an ad SDK by writing a debug line for each command.
 * Readiness is a constant, independent of initialising or loading, so a caller that checks it
 * first reaches the show call each time.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;

namespace Ostrane.Features.Max.Dummy.Model;

/// <summary>An interstitial provider that is always ready, only logs, and never calls back.</summary>
public class DummyVideoInterstitialProvider : IVideoInterstitialAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyVideoInterstitialProvider).FullName!);

    public void InitializeInterstitialAds() => _logger.Debug("Initialized Interstitial Ads");

    public void LoadInterstitial() => _logger.Debug("Load Interstitial");

    public bool IsInterstitialReady => true;

    public void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete) => _logger.Debug("Show Interstitial");
}
