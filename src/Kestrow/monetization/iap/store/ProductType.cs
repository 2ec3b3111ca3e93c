namespace Kestrow.Monetization.Iap.Store;

/// <summary>The kind of a store product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
