
/*
 * Receives the purchase service's tracking reports by stage; the end report also takes the store's
 * commission.
 */
namespace Kestrow.Monetization.Iap.Model;

public interface IIapTracking
{
    void TrackPurchaseStart(PurchaseStartTrackingData data);

    void TrackPurchaseComplete(PurchaseEndTrackingData data);

    void TrackPurchaseFailed(PurchaseEndTrackingData data);

    void TrackPurchaseEnd(PurchaseEndTrackingData data, float storeCommission);
}
