/*
 * Carries what the end events report about one attempt, as a value that can be built from a store
 * product or, when none is at hand, from the product id alone.
 */
using System.Globalization;
using static global::Kestrow.Monetization.Iap.Model.IapTrackingTexts;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>The end of a purchase attempt, successful or not.</summary>
public readonly record struct PurchaseEndTrackingData(
    string ProductId, string TransactionId, string Price, double PriceInUsd, double Value, string Currency, string Result, string FunnelId, string Trigger)
{
    /// <summary>
    /// Takes id, transaction id, price and currency from the product as they are at this moment, so
    /// the transaction id must already be set on it.
    /// </summary>
    public PurchaseEndTrackingData(StoreProduct product, double priceInUsd, string funnelId, string trigger, string result)
        : this(product.Id, product.TransactionId, PriceText(product), priceInUsd,
            (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, result, funnelId, trigger)
    {
    }

    /// <summary>
    /// For an attempt without a store product: texts are empty and amounts 0.
    /// </summary>
    public PurchaseEndTrackingData(string productId, string funnelId, string trigger, string result)
        : this(productId, "", "", 0, 0, "", result, funnelId, trigger)
    {
    }

    /// <summary>
    /// Value is left out of the log text; the Price text stands for it.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ProductId: {0}, TransactionId: {1}, Price: {2}, Currency: {3}, PriceInUsd: {4}, Result: {5}, FunnelId: {6}, Trigger: {7}",
        ProductId, TransactionId, Price, Currency, PriceInUsd, Result, FunnelId, Trigger);
}
