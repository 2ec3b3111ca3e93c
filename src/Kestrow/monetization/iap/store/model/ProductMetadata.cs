namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>What the store shows of a product: its price text as the store formats it, the currency and the price.</summary>
public sealed record ProductMetadata(string LocalizedPriceString, string IsoCurrencyCode, decimal LocalizedPrice);
