
/*
 * Holds the event names, parameter names and result texts of purchase analytics, so that the
 * Firebase and Adjust events built in IapTracking spell shared keys alike. The texts themselves
 * are what gets reported: renaming a constant leaves the reports as they are, while changing its
 * text splits the data.
 */
namespace Kestrow.Monetization.Iap.Model;

/// <summary>The names of purchase analytics.</summary>
public static class IapTrackingEvents
{
    public const string PurchaseStart = "purchase_start";
    public const string PurchaseEnd = "purchase_end";
    public const string PurchaseCompleted = "purchase_completed";
    public const string PurchaseFailed = "purchase_failed";
    public const string PurchaseStatusSuccess = "success";
    public const string PurchaseStatusUnknown = "unknown";
    public const string PurchaseStatusInvalidProduct = "invalid_product";
    public const string PurchaseStatusRestore = "restore_purchase";
    public const string ParameterPurchaseResult = "result";
    public const string ParameterPurchaseFunnelId = "funnel_id";
    public const string ParameterPurchaseProductId = "product_id";
    /// <summary>
    /// The trigger is reported under the key "location".
    /// </summary>
    public const string ParameterPurchaseTrigger = "location";
    /// <summary>
    /// IapTracking sends "gross" or "net" here, depending on the commission.
    /// </summary>
    public const string ParameterPurchaseRevenueType = "revenue_type";
    public const string ParameterPurchaseGrossRevenue = "gross_revenue";
    public const string ParameterPurchaseTransactionId = "transaction_id";
    public const string ParameterPurchaseValue = "value";
    public const string ParameterPurchaseCurrency = "currency";
    public const string ParameterPriceNet = "price_net";
    public const string ParameterPriceUsdNet = "price_usd_net";
}
