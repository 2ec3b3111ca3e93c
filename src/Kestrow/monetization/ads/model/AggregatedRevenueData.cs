namespace Kestrow.Monetization.Ads.Model;

/// <summary>The revenue thresholds per attribution channel, read from the revenue-threshold response.</summary>
public sealed class AggregatedRevenueData
{
    public AggregatedRevenueChannels? Channels;
}

public sealed class AggregatedRevenueChannels
{
    public AggregatedRevenueChannelData? Facebook;
    public AggregatedRevenueChannelData? TikTok;
    public AggregatedRevenueChannelData? Snapchat;
}

public sealed class AggregatedRevenueChannelData
{
    /// <summary>Name of the threshold source, passed through to the event.</summary>
    public string? Type;
    public AggregatedRevenueChannelThresholdData? Threshold;
}

/// <summary>A channel's thresholds; without them (the largest float) the channel never fires.</summary>
public sealed class AggregatedRevenueChannelThresholdData
{
    public float Percentile;
    public float MinRevenueEventThreshold = float.MaxValue;
    public float RevenueEventIntervalThreshold = float.MaxValue;
}
