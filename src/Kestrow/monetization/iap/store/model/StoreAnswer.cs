
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>What the player answered in the store's confirmation dialog.</summary>
public enum StoreAnswer
{
    Buy,
    Cancel,
    Decline,
    ProductUnavailable,
    StoreError,
}
