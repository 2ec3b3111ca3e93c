/*
 * Grants a booster by raising the amount stored on its meta entity, then reports the gain to
 * analytics.
 */
using System.Numerics;
using Kestrow;
using Kestrow.UserData.Currency.Tracking;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Boosters: the booster's stored amount grows, and the gain goes to analytics under the booster's name.</summary>
public sealed class ItemBoosterDataConfig(BoosterType booster, int amount) : ItemDataConfig
{
    public BoosterType Booster { get; } = booster;

    public int Amount { get; } = amount;

    public override ItemType Type => ItemTypes.Booster;

    public override void Apply(Vector2? source)
    {
        // With no entity for this booster, nothing is stored and nothing is tracked.
        if (Contexts.sharedInstance.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(Booster) is not { } entity) return;
        // A booster without a stored amount counts from 0. With 2 stored and 3 given, the entity
        // gets 5 and analytics receives both 3 and 5.
        var amount = entity.TrafficPuzzleItemAmountOrDefault(0) + Amount;
        entity.ReplaceTrafficPuzzleItemAmount(amount);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackCurrencySystem.Trigger, Amount, amount, Booster.ToString(), CurrencyTrackingExtension.SoftCurrency);
    }
}
