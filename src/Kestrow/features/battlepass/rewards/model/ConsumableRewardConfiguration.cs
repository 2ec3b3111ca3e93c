using Kestrow.UserData.Currency;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>
/// Units of a consumable (a secondary currency such as extra moves). The consumable is referenced by its currency's
/// id, as the shipped pass files hold it; its tracking id and icon come from the currency's definition.
/// </summary>
public sealed record ConsumableRewardConfiguration : IBattlePassRewardConfiguration, IRewardWithAmount
{
    public string Consumable = "";

    public int Amount;

    int IRewardWithAmount.Amount => Amount;

    public string RewardName => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", TrackingId(Contexts.sharedInstance), Amount);

    public string RewardIdForClaimPopup => Consumable;

    /// <summary>The consumable's definition in the currency configuration; none for an id the game does not have.</summary>
    public ICurrencyDefinition? Definition(Contexts contexts) =>
        contexts.game.GetEntityWithSecondaryCurrencyId(Consumable) is { hasSecondaryCurrencyDefinition: true } entity
            ? entity.secondaryCurrencyDefinition.Value
            : contexts.config.hasCurrencyConfig ? contexts.config.currency.SecondaryCurrencies?.FirstOrDefault(c => c.Id == Consumable) : null;

    /// <summary>The consumable's tracking id; its id when the definition names none.</summary>
    public string TrackingId(Contexts contexts) => Definition(contexts)?.TrackingId is { Length: > 0 } id ? id : Consumable;
}
