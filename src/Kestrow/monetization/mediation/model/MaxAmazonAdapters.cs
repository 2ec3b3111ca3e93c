/*
 * Puts a bid request in front of ad loading for banners, interstitials and rewarded videos. Each
 * adapter asks the bidding network for a bid, stores the response or the error as a local extra
 * parameter of the ad unit, and then lets the load go on, so a failed bid does not stop the ad.
 * The banner adapter reports back through a callback, while the two video adapters share a base
 * class that starts the network load itself and remembers whether a bid has succeeded.
 */
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>The keys under which a bid's answer reaches the mediation network.</summary>
public static class AmazonBidParameters
{
    public const string Response = "amazon_ad_response";
    public const string Error = "amazon_ad_error";
}

/// <summary>One banner bid per banner creation; the previous request stops first. Either answer lets the banner be created again.</summary>
public class MaxAmazonBannerAdapter : ICustomMaxBannerAdsAdapter
{
    private readonly ILogger _logger = new ChannelLogger(typeof(MaxAmazonBannerAdapter).FullName!);
    private readonly string _bannerAdSlotId;
    private readonly (int Width, int Height) _bannerSize;
    private readonly IBidSdk _bids;
    private readonly IMediationSdk _mediation;
    /// <summary>
    /// Null until the first load. It is kept after the answer as well, so the next load stops
    /// whichever request came last.
    /// </summary>
    private IBidRequest? _bannerAdRequest;

    public MaxAmazonBannerAdapter(string bannerAdSlotId, (int Width, int Height) bannerSize, IBidSdk bids, IMediationSdk mediation)
    {
        _bannerAdSlotId = bannerAdSlotId;
        _bannerSize = bannerSize;
        _bids = bids;
        _mediation = mediation;
    }

    /// <summary>
    /// Stores the bid's answer under the ad unit before calling loadingCompleted, so the parameter
    /// is in place when the caller creates the banner again.
    /// </summary>
    public void LoadBannerAd(string bannerAdUnitId, Action<bool> loadingCompleted, bool forceReinitialization)
    {
        // Stopping the older request first keeps its late answer from calling an earlier
        // loadingCompleted.
        _bannerAdRequest?.DestroyFetchManager();
        var request = _bids.CreateBannerRequest(_bannerSize.Width, _bannerSize.Height, _bannerAdSlotId);
        _bannerAdRequest = request;
        request.Failed += error =>
        {
            _mediation.SetLocalExtraParameter(MediationAdFormat.Banner, bannerAdUnitId, AmazonBidParameters.Error, error.NativeError);
            loadingCompleted(false);
        };
        request.Succeeded += response =>
        {
            _mediation.SetLocalExtraParameter(MediationAdFormat.Banner, bannerAdUnitId, AmazonBidParameters.Response, response.NativeResponse);
            loadingCompleted(true);
        };
        _logger.Debug("LoadBannerAd " + _bannerAdSlotId);
        // Runs after both handlers are attached, so an answer raised during the call is still
        // heard.
        request.Load();
    }
}

/// <summary>
/// The bid of a full-screen format: the first load (and every load after a failed bid) asks for a video bid and loads
/// the ad unit again when it answers; after a successful bid every load goes straight to the mediation network.
/// </summary>
public abstract class MaxAmazonVideoAdapter(string slotId, IBidSdk bids, IMediationSdk mediation, MediationAdFormat format, string alreadyInitialisingWarning)
{
    public const int VideoWidth = 320;
    public const int VideoHeight = 480;

    /// <summary>
    /// Created on first use, because the name depends on the runtime type.
    /// </summary>
    private ILogger? _logger;

    /// <summary>Named after the concrete adapter.</summary>
    protected ILogger Logger => _logger ??= new ChannelLogger(GetType().FullName!);

    protected IMediationSdk Mediation { get; } = mediation;

    /// <summary>
    /// Turns true on the first successful bid and is not set back, which ends bidding for this
    /// adapter.
    /// </summary>
    public bool IsSuccessfullyInitialized { get; private set; }

    /// <summary>
    /// True from just before the request is created until its answer has been handled; loads in
    /// between are dropped with a warning.
    /// </summary>
    public bool IsInitializing { get; private set; }

    protected abstract void LoadAd(string adUnitId);

    /// <summary>
    /// Picks one of three paths: drop the load while a bid is open, load directly after a
    /// successful bid, or ask for a bid first. For example, if the first bid fails, the ad still
    /// loads with the error attached; the second call bids again, and if that succeeds, the third
    /// goes straight to LoadAd.
    /// </summary>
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
            // Must come before LoadAd, so that the load finds the bid's answer on the ad unit.
            Mediation.SetLocalExtraParameter(format, adUnitId, AmazonBidParameters.Response, response.NativeResponse);
            LoadAd(adUnitId);
            // Set only after LoadAd, so a load requested from within that call still meets the
            // open-bid check.
            IsSuccessfullyInitialized = true;
            IsInitializing = false;
        };
        request.Failed += error =>
        {
            Mediation.SetLocalExtraParameter(format, adUnitId, AmazonBidParameters.Error, error.NativeError);
            LoadAd(adUnitId);
            // The success flag stays false here, which makes the next load ask for a new bid.
            IsInitializing = false;
        };
        request.Load();
    }
}

public class MaxAmazonVideoInterstitialAdapter(string videoInterstitialSlotId, IBidSdk bids, IMediationSdk mediation)
    : MaxAmazonVideoAdapter(videoInterstitialSlotId, bids, mediation, MediationAdFormat.Interstitial,
        "Amazon Ads: Tried to load a Video Interstitial that is already in the process of being initialized."), ICustomMaxVideoInterstitialAdAdapter
{
    public void LoadVideoInterstitialAd(string videoInterstitialAdUnitId) => LoadWithBid(videoInterstitialAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadInterstitial(adUnitId);
}

public class MaxAmazonRewardedAdapter(string rewardedVideoSlotId, IBidSdk bids, IMediationSdk mediation)
    : MaxAmazonVideoAdapter(rewardedVideoSlotId, bids, mediation, MediationAdFormat.Rewarded,
        "Amazon Ads: Tried to load a Rewarded Video Ad that is already in the process of being initialized."), ICustomMaxRewardedAdAdapter
{
    public void LoadRewardedVideoAd(string rewardedVideoAdUnitId) => LoadWithBid(rewardedVideoAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadRewardedAd(adUnitId);
}
