/*
 * Supplies the interstitial side of the shared bid sequence: the slot, the logger, the two state
 * flags and the network call. A load enters through LoadVideoInterstitialAd, runs the base class's
 * LoadWithBid, and comes back through LoadAd, either directly or once a bid has answered.
 */
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

public class MaxAmazonVideoInterstitialAdapter : MaxAmazonVideoAdapter, ICustomMaxVideoInterstitialAdAdapter
{
    private readonly ILogger _logger;
    private readonly string _videoInterstitialSlotId;
    private bool _isVideoInterstitialSuccessfullyInitialized;
    /// <summary>
    /// Set by the base class while a bid is open; a second load in that time only logs the warning.
    /// </summary>
    private bool _isVideoInterstitialInitializing;

    public MaxAmazonVideoInterstitialAdapter(string videoInterstitialSlotId, IBidSdk bids, IMediationSdk mediation)
        : base(bids, mediation, MediationAdFormat.Interstitial,
            "Amazon Ads: Tried to load a Video Interstitial that is already in the process of being initialized.")
    {
        // Assigned after the base constructor, which reads neither Logger nor SlotId; both are
        // first needed in LoadWithBid.
        _logger = new ChannelLogger(typeof(MaxAmazonVideoInterstitialAdapter).FullName!);
        _videoInterstitialSlotId = videoInterstitialSlotId;
    }

    protected override ILogger Logger => _logger;

    protected override string SlotId => _videoInterstitialSlotId;

    public override bool IsInitializing
    {
        get => _isVideoInterstitialInitializing;
        protected set => _isVideoInterstitialInitializing = value;
    }

    public override bool IsSuccessfullyInitialized
    {
        get => _isVideoInterstitialSuccessfullyInitialized;
        protected set => _isVideoInterstitialSuccessfullyInitialized = value;
    }

    public void LoadVideoInterstitialAd(string videoInterstitialAdUnitId) => LoadWithBid(videoInterstitialAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadInterstitial(adUnitId);
}
