
namespace Kestrow.Monetization.Iap.Model;

/// <summary>How a purchase attempt ended, as the store reported it.</summary>
public enum PurchaseOutcome
{
    Success,

    /// <summary>The player backed out in the store's dialog: nothing went wrong, so nothing is shown.</summary>
    Cancelled,

    Failed,

    /// <summary>The store holds the purchase for approval; it is reported as a purchase when approved.</summary>
    Pending,
}
