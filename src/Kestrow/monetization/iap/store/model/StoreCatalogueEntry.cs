
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>One product the desktop store sells, with the price text it shows as the store would format it.</summary>
public sealed class StoreCatalogueEntry
{
    public string Id { get; set; } = "";

    public string PriceText { get; set; } = "";

    public decimal Price { get; set; }

    public string Currency { get; set; } = "USD";
}
