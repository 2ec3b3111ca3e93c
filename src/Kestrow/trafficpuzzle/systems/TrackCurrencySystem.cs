/*
 * Forwards changes of the diamond balance to analytics. Initialize subscribes one handler to gains
 * and one to losses on the inventory's diamond currency, and from then on the currency's own
 * events drive the reports.
 */
using System.Numerics;
using Kestrow;
using Kestrow.UserData.Currency.Tracking;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Gains and spending of diamonds go to analytics as "currency_receive" and "currency_spend".</summary>
public sealed class TrackCurrencySystem(Contexts contexts) : IInitializeSystem
{
    public const string Trigger = "traffic_puzzle";

    public void Initialize()
    {
        // The inventory must be set up before this runs: without it, or without a diamonds entry,
        // nothing is subscribed and no later attempt is made here.
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleInventory
            || contexts.trafficPuzzleMeta.trafficPuzzleInventory.Value.GetCurrency(CurrencyTypes.Diamonds) is not { } diamonds) return;
        diamonds.EventAmountAdded += TrackReceive;
        diamonds.EventAmountRemoved += TrackSpend;
    }

    /// <summary>
    /// The event passes the amount before the gain, while the tracker takes the gain first.
    /// </summary>
    private static void TrackReceive(CurrencyType type, int amount, int gain, Vector2? source, string details) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(Trigger, gain, amount, details, CurrencyTrackingExtension.SoftCurrency);

    private static void TrackSpend(CurrencyType type, int amount, int loss, Vector2? source, string details) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencySpend(Trigger, loss, amount, details, CurrencyTrackingExtension.SoftCurrency);
}
