using Kestrow.UserData.Currency;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>Units of a secondary currency (a consumable or the event token); offered while consumables are on.</summary>
public sealed class SecondaryCurrencyGumballMachineReward(int amount, string id, float weight) : IGumballMachineReward
{
    public readonly int Amount = amount;
    public readonly string Id = id;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesEnabled;

    public void Collect(Contexts contexts)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(Id) is not { } currency) return;
        currency.ReplaceSecondaryCurrencyAmount(RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), Amount));
    }
}
