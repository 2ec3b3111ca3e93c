/*
 * Fulfils the rewarded-video contract without an ad SDK by writing a debug line for each command.
 * Readiness is a constant and not the result of a load, so callers that check it go on to the show
 * call even when nothing was initialised.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;

namespace Ostrane.Features.Max.Dummy.Model;

/// <summary>A rewarded-video provider that is always ready, only logs, and never calls back.</summary>
public class DummyRewardedAdsProvider : IRewardedAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(typeof(DummyRewardedAdsProvider).FullName!);

    public void InitializeRewardedAds() => _logger.Debug("Initialize Rewarded Ads");

    public void LoadRewardedAd() => _logger.Debug("Load Rewarded Ad");

    public bool IsRewardedVideoReady => true;

    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed) =>
        _logger.Debug("Show Rewarded Video");
}
