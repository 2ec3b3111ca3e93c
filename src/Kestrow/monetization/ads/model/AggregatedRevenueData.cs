namespace Kestrow.Monetization.Ads.Model;

/// <summary>The revenue thresholds per attribution channel, read from the revenue-threshold response.</summary>
public sealed class AggregatedRevenueData
{
    public AggregatedRevenueChannels? Channels;
}
