using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>
/// The bid of a full-screen format: the first load (and every load after a failed bid) asks for a video bid and loads
/// the ad unit again when it answers; after a successful bid every load goes straight to the mediation network.
/// </summary>
public abstract class MaxAmazonVideoAdapter(string slotId, IBidSdk bids, IMediationSdk mediation, MediationAdFormat format, string alreadyInitialisingWarning)
{
    public const int VideoWidth = 320;
    public const int VideoHeight = 480;

    private ILogger? _logger;

    /// <summary>Named after the concrete adapter.</summary>
    protected ILogger Logger => _logger ??= new ChannelLogger(GetType().FullName!);

    protected IMediationSdk Mediation { get; } = mediation;

    public bool IsSuccessfullyInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    protected abstract void LoadAd(string adUnitId);

    protected void LoadWithBid(string adUnitId)
    {
        if (IsInitializing)
        {
            Logger.Warn(alreadyInitialisingWarning);
            return;
        }
        if (IsSuccessfullyInitialized)
        {
            if (format == MediationAdFormat.Interstitial) Logger.Info("Amazon Ads: Loading Video Interstitial Ad");
            LoadAd(adUnitId);
            return;
        }

        IsInitializing = true;
        var request = bids.CreateVideoRequest(VideoWidth, VideoHeight, slotId);
        request.Succeeded += response =>
        {
            Mediation.SetLocalExtraParameter(format, adUnitId, AmazonBidParameters.Response, response.NativeResponse);
            LoadAd(adUnitId);
            IsSuccessfullyInitialized = true;
            IsInitializing = false;
        };
        request.Failed += error =>
        {
            Mediation.SetLocalExtraParameter(format, adUnitId, AmazonBidParameters.Error, error.NativeError);
            LoadAd(adUnitId);
            IsInitializing = false;
        };
        request.Load();
    }
}
