/*
 * Sends purchase events through IapTracking and reads back what reached the shared in-memory
 * AnalyticsLog, where the Firebase and Adjust sinks both leave records. The constructor clears
 * that log, gives consent and starts Adjust before a test sends anything; Dispose puts back the
 * thread's culture, which one test changes. Tests pick records by sink and name, with the Adjust
 * ones named by their event token.
 */
using System.Globalization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Monetization.Iap;

/// <summary>Purchase analytics as the Firebase and attribution stand-ins receive them.</summary>
public sealed class PurchaseTrackingTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    /// <summary>
    /// Captured while the object is created, before a test can switch the culture, so Dispose has
    /// the right one to restore.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly Tracking _tracking;

    public PurchaseTrackingTests()
    {
        // The log is shared by the whole process; records left by an earlier test would make the
        // single-match lookups fail.
        AnalyticsLog.Shared.ClearMemory();
        _tracking = new Tracking(new global::Kestrow.Contexts(), new global::Kestrow.Tests.Analytics.TestServiceConfig(), new FirebaseAnalyticsProxy());
        _tracking.SetGdprConsent(true);
        Adjust.start(new AdjustConfig("app", AdjustEnvironment.Sandbox, false));
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _world.Dispose();
    }

    /// <summary>
    /// Requires exactly one match, so an event sent twice fails the test just like a missing one.
    /// </summary>
    private static AnalyticsRecord Record(string sink, string name) =>
        Assert.Single(AnalyticsLog.Shared.Records, r => r.Sink == sink && r.Name == name);

    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static List<string> Callback(AnalyticsRecord record) =>
        ((List<KeyValuePair<string, object?>>)record.Get("callback")!).Select(p => p.Key + "=" + p.Value).ToList();

    /// <summary>
    /// A commission of 0 leaves the full amount and is labelled gross; anything withheld makes it
    /// net. At 0.3, 1234.5 euros become about 864.15 and 1300 dollars about 910.
    /// </summary>
    [Theory]
    [InlineData(0f, "gross")]
    [InlineData(0.3f, "net")]
    public void A_completed_purchase_reports_net_amounts_after_the_commission_and_its_gross_value_in_the_device_culture(float commission, string revenueType)
    {
        // A device that groups with a point and writes decimals after a comma.
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (device.NumberFormat.NumberGroupSeparator, device.NumberFormat.NumberDecimalSeparator) = (".", ",");
        CultureInfo.CurrentCulture = device;
        var iap = new IapTracking(_tracking, commission, "tok-done", "tok-fail");
        // The subtraction is done in float and then widened, giving roughly 0.69999999 for 0.3,
        // not 0.7. The expected amounts are compared exactly, so they are built from this value
        // instead of round literals.
        double net = 1 - commission;

        iap.TrackPurchaseStart(new PurchaseStartTrackingData("com.kestrow.Gems", "1234.5", 1300, 1234.5, "EUR", "f-1", "shop"));
        iap.TrackPurchaseComplete(new PurchaseEndTrackingData("com.kestrow.Gems", "t-1", "1234.5", 1300, 1234.5, "EUR", "success", "f-1", "shop"));

        var start = Record("firebase", IapTrackingEvents.PurchaseStart);
        // The start event shortens the product id to gems, while the end event keeps it whole.
        // Take limits the check to the leading parameters, whose order counts; later ones are not
        // examined.
        Assert.Equal(["item_id=gems", "price=1234.5", "location=shop", "currency=EUR", "funnel_id=f-1", "price_net=" + Invariant(1234.5 * net), "price_usd_net=" + Invariant(1300 * net), "version=2"],
            start.Parameters.Take(8).Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
        var end = Record("firebase", IapTrackingEvents.PurchaseEnd);
        Assert.Equal(["item_id=com.kestrow.Gems", "transaction_id=t-1", "price=1234.5", "currency=EUR", "location=shop", "result=success", "funnel_id=f-1",
                "price_net=" + Invariant(1234.5 * net), "price_usd_net=" + Invariant(1300 * net), "version=1"],
            end.Parameters.Take(10).Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));

        var attribution = Record(Adjust.Sink, "tok-done");
        // Only this text follows the device culture: 1234.5 is written with grouping and two
        // decimals as 1.234,50, while the Firebase price stays 1234.5.
        Assert.Equal(["product_id=com.kestrow.Gems", "location=shop", "result=success", "revenue_type=" + revenueType, "gross_revenue=1.234,50"], Callback(attribution));
        Assert.Equal((1234.5 * net, "EUR", "t-1"), ((double)attribution.Get("revenue")!, (string?)attribution.Get("currency"), (string?)attribution.Get("transaction_id")));
    }

    [Fact]
    public void A_product_the_store_does_not_know_ends_with_empty_texts_and_zero_amounts_and_a_failed_event_without_revenue()
    {
        var iap = new IapTracking(_tracking, 0.3f, "tok-done", "tok-fail");

        // This shorter constructor takes no price, currency or transaction, which is where the
        // empty texts and zeros below come from.
        iap.TrackPurchaseFailed(new PurchaseEndTrackingData("com.kestrow.Gone", "f-2", "shop", IapTrackingEvents.PurchaseStatusInvalidProduct));

        var end = Record("firebase", IapTrackingEvents.PurchaseEnd);
        Assert.Equal(("", "", 0.0, "invalid_product", 0.0),
            ((string?)end.Get("transaction_id"), (string?)end.Get("currency"), (double?)end.Get("price"), (string?)end.Get("result"), (double?)end.Get("price_usd_net")));
        var attribution = Record(Adjust.Sink, "tok-fail");
        Assert.Equal(["product_id=com.kestrow.Gone", "location=shop", "result=invalid_product"], Callback(attribution));
        // The failed event leaves revenue and transaction id out altogether instead of sending 0
        // and an empty text as the Firebase event does.
        Assert.Null(attribution.Get("revenue"));
        Assert.Null(attribution.Get("transaction_id"));
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Name == "tok-done");
    }
}
