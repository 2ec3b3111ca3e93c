namespace Kestrow.Monetization.Ads.Model;

public sealed class AggregatedRevenueChannelData
{
    /// <summary>Name of the threshold source, passed through to the event.</summary>
    public string? Type;
    public AggregatedRevenueChannelThresholdData? Threshold;
}
