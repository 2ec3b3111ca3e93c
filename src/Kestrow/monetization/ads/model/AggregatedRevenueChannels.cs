/*
 * Holds one optional threshold entry per attribution channel; null means none was given.
 */
namespace Kestrow.Monetization.Ads.Model;

public sealed class AggregatedRevenueChannels
{
    public AggregatedRevenueChannelData? Facebook;
    public AggregatedRevenueChannelData? TikTok;
    public AggregatedRevenueChannelData? Snapchat;
}
