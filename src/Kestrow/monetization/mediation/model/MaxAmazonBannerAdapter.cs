/*
 * Fetches a banner bid and hands its response or error to the mediation network as a local extra
 * parameter of the ad unit. The caller is then told through its callback whether the bid
 * succeeded, and creating the banner is left to it. One request is held at a time.
 */
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>One banner bid per banner creation; the previous request stops first. Either answer lets the banner be created again.</summary>
public class MaxAmazonBannerAdapter : ICustomMaxBannerAdsAdapter
{
    private readonly ILogger _logger = new ChannelLogger(typeof(MaxAmazonBannerAdapter).FullName!);
    private readonly string _bannerAdSlotId;
    private readonly (int Width, int Height) _bannerSize;
    private readonly IBidSdk _bids;
    private readonly IMediationSdk _mediation;
    /// <summary>
    /// The latest request, answered or not; null before the first load.
    /// </summary>
    private IBidRequest? _bannerAdRequest;

    public MaxAmazonBannerAdapter(string bannerAdSlotId, (int Width, int Height) bannerSize, IBidSdk bids, IMediationSdk mediation)
    {
        _bannerAdSlotId = bannerAdSlotId;
        _bannerSize = bannerSize;
        _bids = bids;
        _mediation = mediation;
    }

    public void LoadBannerAd(string bannerAdUnitId, Action<bool> loadingCompleted, bool forceReinitialization)
    {
        // A stopped request sends no answer, so an older load cannot call its callback after this
        // one begins.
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
        // Handlers are attached before this call, so even an immediate answer reaches them.
        request.Load();
    }
}
