using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>What the purchase service reads of the service configuration: tokens, commission and revenue thresholds.</summary>
public interface IIapServiceConfig
{
    [ConfigHeader("Iap")]
    string AdjustPurchase { get; }

    string AdjustPurchaseFailed { get; }

    /// <summary>The store's share of a purchase, as a fraction.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0, Max = 1)]
    float IapStoreCommission { get; }

    [RemoteConfigValue]
    bool AggregatedRevenueEventsEnabled { get; }

    /// <summary>The shipped thresholds, replaced at start-up by those the revenue-threshold request returns.</summary>
    AggregatedRevenueData AggregatedRevenueData { get; set; }

    [RemoteConfigValue]
    string RevenueThresholdsRequestUrl { get; }

    /// <summary>A format text with "{0}" for the currency code.</summary>
    [RemoteConfigValue]
    string ExchangeRateRequestUrl { get; }
}
