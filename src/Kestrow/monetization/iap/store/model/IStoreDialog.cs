
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>Asks the player to confirm a purchase; <c>answer</c> is called once.</summary>
public interface IStoreDialog
{
    void Ask(StoreProduct product, Action<StoreAnswer> answer);
}
