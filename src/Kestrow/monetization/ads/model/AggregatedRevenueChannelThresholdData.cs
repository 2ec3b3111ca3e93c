namespace Kestrow.Monetization.Ads.Model;

/// <summary>A channel's thresholds; without them (the largest float) the channel never fires.</summary>
public sealed class AggregatedRevenueChannelThresholdData
{
    public float Percentile;
    public float MinRevenueEventThreshold = float.MaxValue;
    public float RevenueEventIntervalThreshold = float.MaxValue;
}
