namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>A product as the store knows it; <see cref="TransactionId"/> is that of the purchase being reported.</summary>
public sealed class StoreProduct(string id, ProductType type, ProductMetadata metadata)
{
    public string Id { get; } = id;

    public ProductType Type { get; } = type;

    public ProductMetadata Metadata { get; } = metadata;

    public bool AvailableToPurchase { get; init; } = true;

    public string TransactionId { get; set; } = "";
}
