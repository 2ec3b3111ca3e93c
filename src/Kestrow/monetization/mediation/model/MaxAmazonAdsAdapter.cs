using Kestrow.Monetization.Mediation.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model
{
    /// <summary>Starts the bidding network with the app id and names the mediation network as the carrier of its bids.</summary>
    public class MaxAmazonAdsAdapter(string amazonAppId, IBidSdk bids) : ICustomMaxAdsAdapter
    {
        public const string MediationNetwork = "max";

        public void Initialize()
        {
            bids.Initialize(amazonAppId);
            bids.SetMediationNetwork(MediationNetwork);
        }
    }
}
