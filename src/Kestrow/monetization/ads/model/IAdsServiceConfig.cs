using Kestrow.App.Config;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>What the ad service reads of the service configuration: the aggregated-revenue event tokens.</summary>
public interface IAdsServiceConfig
{
    [ConfigHeader("Adjust")]
    string AdjustAggregatedRevenueFacebook { get; }

    string AdjustAggregatedRevenueTikTok { get; }

    string AdjustAggregatedRevenueSnapchat { get; }
}
