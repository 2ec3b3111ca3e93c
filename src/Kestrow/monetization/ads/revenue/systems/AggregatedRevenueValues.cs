using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// Where the aggregated revenue is kept: the per-channel ad and purchase revenue and event numbers in the user data
/// (they travel in the cloud save), the interstitial interval and the purchase value awaiting conversion in the
/// preferences store.
/// </summary>
public static class AggregatedRevenueValues
{
    public const string AdRevenueKey = "Ostrane.Ads.AggregatedAdRevenue.";
    public const string IapRevenueKey = "Ostrane.Iap.AggregatedAdRevenue.";
    public const string EventNumberKey = "Ostrane.Revenue.AggregatedRevenueEventNumber.";

    public static readonly ChannelValues<float> AdRevenue = ChannelValues<float>.Of(k => PersistedValue.Float(PersistedStore.UserData, AdRevenueKey + k));
    public static readonly ChannelValues<float> IapRevenue = ChannelValues<float>.Of(k => PersistedValue.Float(PersistedStore.UserData, IapRevenueKey + k));
    public static readonly ChannelValues<int> EventNumber = ChannelValues<int>.Of(k => PersistedValue.Int(PersistedStore.UserData, EventNumberKey + k));

    public static readonly PersistedValue<int> InterstitialsInterval =
        PersistedValue.Int(PersistedStore.Preferences, "Ostrane.Ads.AggregatedInterstitials.Facebook");

    public static readonly PersistedValue<float> PendingProcessIap = PersistedValue.Float(PersistedStore.Preferences, "Ostrane.Iap.PendingProcess");
}
