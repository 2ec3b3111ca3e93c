using Kestrow.Monetization.Mediation.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model
{
    /// <summary>Starts the bidding network with the app id and names the mediation network as the carrier of its bids.</summary>
    public class MaxAmazonAdsAdapter : ICustomMaxAdsAdapter
    {
        public const string MediationNetwork = "max";

        private readonly string _amazonAppId;
        private readonly IBidSdk _bids;

        public MaxAmazonAdsAdapter(string amazonAppId, IBidSdk bids)
        {
            _amazonAppId = amazonAppId;
            _bids = bids;
        }

        public void Initialize()
        {
            _bids.Initialize(_amazonAppId);
            _bids.SetMediationNetwork(MediationNetwork);
        }
    }
}
