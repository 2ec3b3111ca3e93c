namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>The listener's answer to a reported purchase: finished now, or kept by the store until confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
