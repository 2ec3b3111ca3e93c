/*
 * Carries what the start event reports, with the price both as text for the log and as a number
 * for analytics.
 */
using System.Globalization;
using static global::Kestrow.Monetization.Iap.Model.IapTrackingTexts;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>A purchase handed to the store.</summary>
public readonly record struct PurchaseStartTrackingData(
    string ProductId, string Price, double PriceInUsd, double Value, string Currency, string FunnelId, string Trigger)
{
    /// <summary>
    /// Both price forms come from the same LocalizedPrice: 4.99 becomes the text "4.99" and the
    /// double 4.99.
    /// </summary>
    public PurchaseStartTrackingData(StoreProduct product, double priceInUsd, string funnelId, string trigger)
        : this(product.Id, PriceText(product), priceInUsd,
            (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, funnelId, trigger)
    {
    }

    /// <summary>
    /// Invariant formatting keeps PriceInUsd written with a point on every device.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ProductId: {0}, Price: {1}, Currency: {2}, PriceInUsd: {3}, FunnelId: {4}, Trigger: {5}", ProductId, Price, Currency, PriceInUsd, FunnelId, Trigger);
}
