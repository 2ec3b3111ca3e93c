namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>The kind of a store product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
