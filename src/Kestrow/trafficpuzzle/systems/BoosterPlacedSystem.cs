/*
 * Settles the cost of an armed booster after PlaceCarSystem has marked its car as placed. That
 * system leaves the booster flag set and spares the remaining cars, so the flag is still there to
 * be read here.
 */
using Kestrow;
using Kestrow.UserData.Currency.Tracking;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing the armed booster's car spends one (unless it is infinite), reports the spending, and disarms it.</summary>
public sealed class BoosterPlacedSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());

    /// <summary>
    /// The flag is read when the batch is processed, so whatever disarms the booster earlier also
    /// prevents the charge.
    /// </summary>
    protected override bool Filter(TrafficPuzzleEntity entity) => base.Filter(entity) && contexts.trafficPuzzleMeta.isTrafficPuzzleBoosterActive;

    protected override void Execute(List<TrafficPuzzleEntity> placed)
    {
        if (contexts.trafficPuzzleMeta.trafficPuzzleBoosterActiveEntity is not { } booster) return;
        if (!booster.isTrafficPuzzleInfiniteAmount)
        {
            var amount = booster.TrafficPuzzleItemAmountOrDefault(0);
            // The balance stops at zero: an amount of 1 with two placed cars gives 0, not -1.
            var balance = Math.Max(amount - placed.Count, 0);
            booster.ReplaceTrafficPuzzleItemAmount(balance);
            Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencySpend(TrackCurrencySystem.Trigger, placed.Count, balance,
                booster.trafficPuzzleBoosterType.Value.ToString(), CurrencyTrackingExtension.SoftCurrency);
        }
        // Disarming comes after the payment and also happens for an infinite booster.
        booster.isTrafficPuzzleBoosterActive = false;
    }
}
