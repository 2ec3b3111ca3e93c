/*
 * Supplies the rewarded-video side of the shared bid sequence: the slot, the logger, the two state
 * flags and the network call. A load enters through LoadRewardedVideoAd, runs the base class's
 * LoadWithBid, and comes back through LoadAd, either directly or once a bid has answered.
 */
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

public class MaxAmazonRewardedAdapter : MaxAmazonVideoAdapter, ICustomMaxRewardedAdAdapter
{
    private readonly ILogger _logger;
    private readonly string _rewardedVideoSlotId;
    /// <summary>
    /// Set by the base class when a bid succeeds; from then on loads skip bidding.
    /// </summary>
    private bool _isRewardedVideoSuccessfullyInitialized;
    private bool _isRewardedVideoInitializing;

    public MaxAmazonRewardedAdapter(string rewardedVideoSlotId, IBidSdk bids, IMediationSdk mediation)
        : base(bids, mediation, MediationAdFormat.Rewarded,
            "Amazon Ads: Tried to load a Rewarded Video Ad that is already in the process of being initialized.")
    {
        // The base constructor has already run here; it reads neither Logger nor SlotId, which are
        // first needed in LoadWithBid.
        _logger = new ChannelLogger(typeof(MaxAmazonRewardedAdapter).FullName!);
        _rewardedVideoSlotId = rewardedVideoSlotId;
    }

    protected override ILogger Logger => _logger;

    protected override string SlotId => _rewardedVideoSlotId;

    public override bool IsInitializing
    {
        get => _isRewardedVideoInitializing;
        protected set => _isRewardedVideoInitializing = value;
    }

    public override bool IsSuccessfullyInitialized
    {
        get => _isRewardedVideoSuccessfullyInitialized;
        protected set => _isRewardedVideoSuccessfullyInitialized = value;
    }

    public void LoadRewardedVideoAd(string rewardedVideoAdUnitId) => LoadWithBid(rewardedVideoAdUnitId);

    protected override void LoadAd(string adUnitId) => Mediation.LoadRewardedAd(adUnitId);
}
