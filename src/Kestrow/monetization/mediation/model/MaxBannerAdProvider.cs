/*
 * Drives one banner ad unit through creation, showing and destruction, and reports its clicks and
 * revenue. Initialising, or showing when no banner exists, subscribes to the network's events once
 * and creates the banner, with an optional custom adapter fetching a bid alongside. Two flags
 * track whether the banner is created and shown, and the event handlers read the funnel and show
 * time that the latest creation and show left behind.
 */
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Sdk.Model;
using Platform.UI;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The banner of one mediation ad unit at a fixed position: created when the network is initialised, shown and
/// destroyed as the banner service asks, coloured, and reporting its clicks and revenue. Filling and refreshing
/// the banner is the network's business.
/// </summary>
public class MaxBannerAdProvider : IBannerAdProvider
{
    private readonly ILogger _logger = new ChannelLogger(nameof(MaxBannerAdProvider));
    private readonly MaxProviderSupport _support;
    private readonly ICustomMaxBannerAdsAdapter? _customAdsAdapter;
    private readonly string _bannerAdUnitId;
    private readonly MediationBannerPosition _bannerPosition;
    private readonly AdCallParameters _bannerAdCallParameters;
    /// <summary>
    /// Replaced at each creation, so events report the funnel of the latest one; empty before the
    /// first.
    /// </summary>
    private string _lastBannerFunnel = string.Empty;
    /// <summary>
    /// Stays at DateTime.MinValue until the first show, and keeps its last value after the banner
    /// is destroyed.
    /// </summary>
    private DateTime _bannerShowTime = DateTime.MinValue;
    private bool _bannerShown;
    private bool _isBannerCreated;
    private bool _isSubscribed;

    public MaxBannerAdProvider(string bannerAdUnitId, MaxProviderSupport support, BannerPosition bannerPosition, ICustomMaxBannerAdsAdapter? customAdsAdapter)
    {
        _bannerAdUnitId = bannerAdUnitId;
        _support = support;
        _customAdsAdapter = customAdsAdapter;
        // Positions other than Top and Bottom fall back to the top left corner.
        _bannerPosition = bannerPosition switch
        {
            BannerPosition.Top => MediationBannerPosition.TopCenter,
            BannerPosition.Bottom => MediationBannerPosition.BottomCenter,
            _ => MediationBannerPosition.TopLeft,
        };
        // Tracking gets the mapped position, so BannerPosition.Top is reported as TopCenter.
        _bannerAdCallParameters = new AdCallParameters(null, _bannerPosition.ToString(), null);
    }

    public bool IsBannerCreated => _isBannerCreated;

    public bool IsBannerShown => _bannerShown;

    public string LastBannerFunnel => _lastBannerFunnel;

    public virtual void InitializeBannerAds()
    {
        Subscribe();
        CreateAndLoadBanner(true);
    }

    /// <summary>
    /// Works without a prior InitializeBannerAds, which start-up skips while ads are disabled. Each
    /// call renews the show time, even if the banner is already visible.
    /// </summary>
    public virtual void ShowBanner()
    {
        if (!_isBannerCreated)
        {
            _logger.Warn("Called 'Show Banner' without a created Banner. Will create one first!");
            // A banner first shown after ads were enabled again still reports its clicks and revenue.
            Subscribe();
            CreateAndLoadBanner(true);
        }
        _logger.Debug(string.Format("{0} Banner Position: {1}", nameof(ShowBanner), _bannerPosition));
        _support.Sdk.ShowBanner(_bannerAdUnitId);
        _bannerShown = true;
        _bannerShowTime = TimeService.Instance.UtcNow;
    }

    /// <summary>
    /// Ignored unless the banner is shown. The colour is not remembered, so it has to be set after
    /// ShowBanner, and again after a destroy and a new show.
    /// </summary>
    public virtual void SetBannerBackgroundColor(Color color)
    {
        if (_bannerShown) _support.Sdk.SetBannerBackgroundColor(_bannerAdUnitId, color);
    }

    /// <summary>
    /// Only warns when no banner exists and still passes both calls to the network. Clearing the
    /// flags makes the next ShowBanner create a new banner.
    /// </summary>
    public virtual void DestroyBanner()
    {
        _logger.Debug(nameof(DestroyBanner));
        if (!_isBannerCreated) _logger.Warn("Called 'Destroy Banner' but no banner is yet created!");
        _support.Sdk.HideBanner(_bannerAdUnitId);
        _bannerShown = false;
        _support.Sdk.DestroyBanner(_bannerAdUnitId);
        _isBannerCreated = false;
    }

    private void Subscribe()
    {
        // Destroying the banner leaves the handlers attached, so without this guard a later
        // creation would count each click and payment twice.
        if (_isSubscribed) return;
        _isSubscribed = true;
        var banner = _support.Sdk.Banner;
        banner.Clicked += _support.Requeue<string, MediationAdInfo>(OnBannerAdClickedEvent);
        banner.RevenuePaid += _support.Requeue<string, MediationAdInfo>(OnBannerAdRevenuePaidEvent);
    }

    /// <summary>
    /// With a custom adapter the banner is created twice: at once, without waiting for the bid, and
    /// again when the bid answers, whether it succeeded or not. Each creation takes a new funnel.
    /// Without an adapter there is one creation.
    /// </summary>
    private void CreateAndLoadBanner(bool initializeCustomAdsAdapter)
    {
        if (initializeCustomAdsAdapter && _customAdsAdapter is not null)
        {
            // Passing false in the callback keeps the second creation from asking for another bid,
            // which would loop without end.
            _customAdsAdapter.LoadBannerAd(_bannerAdUnitId, _ => CreateAndLoadBanner(false), false);
        }
        _lastBannerFunnel = MaxProviderSupport.NewFunnel();
        _support.Sdk.CreateBanner(_bannerAdUnitId, _bannerPosition);
        _isBannerCreated = true;
    }

    private void OnBannerAdClickedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        _logger.Debug(string.Format("{0} - {1}", nameof(OnBannerAdClickedEvent), adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackBannerClick(_bannerAdCallParameters, _lastBannerFunnel, _bannerShowTime, adInfo.NetworkName);
    }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, MediationAdInfo adInfo)
    {
        _logger.Debug(string.Format("{0} - {1}", nameof(OnBannerAdRevenuePaidEvent), adInfo));
        // Booked before tracking, so the revenue counts even when there is no tracking instance.
        _support.BookRevenue(adInfo.Revenue);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackBannerRevenue(adInfo.Revenue, _support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier,
            adInfo.CreativeIdentifier, _bannerShowTime, _lastBannerFunnel);
    }
}
