using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>
/// The bid of a full-screen format: the first load (and every load after a failed bid) asks for a video bid and loads
/// the ad unit again when it answers; after a successful bid every load goes straight to the mediation network. The
/// concrete adapter keeps the slot, the logger and the two flags; this class only runs the steps over them.
/// </summary>
public abstract class MaxAmazonVideoAdapter(IBidSdk bids, IMediationSdk mediation, MediationAdFormat format, string alreadyInitialisingWarning)
{
    public const int VideoWidth = 320;
    public const int VideoHeight = 480;

    protected IMediationSdk Mediation { get; } = mediation;

    protected abstract ILogger Logger { get; }

    protected abstract string SlotId { get; }

    /// <summary>A bid request is open.</summary>
    public abstract bool IsInitializing { get; protected set; }

    /// <summary>A bid succeeded; final for the run.</summary>
    public abstract bool IsSuccessfullyInitialized { get; protected set; }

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
        var request = bids.CreateVideoRequest(VideoWidth, VideoHeight, SlotId);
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
