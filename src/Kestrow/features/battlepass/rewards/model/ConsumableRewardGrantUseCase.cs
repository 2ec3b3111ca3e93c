using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Adds the units to the consumable's balance, shows them when the claim may open a popup, and reports them.</summary>
public sealed class ConsumableRewardGrantUseCase(Contexts contexts) : IGrantBattlePassRewardUseCase<ConsumableRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;

    /// <summary>A consumable the game does not have cannot be granted: the claim fails and the reward stays claimable.</summary>
    public void Execute(ConsumableRewardConfiguration reward, GrantBattlePassRewardRequest request)
    {
        var currency = _contexts.game.GetEntityWithSecondaryCurrencyId(reward.Consumable)
            ?? throw new InvalidOperationException($"there is no consumable '{reward.Consumable}'");
        var amount = RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), reward.Amount);
        currency.ReplaceSecondaryCurrencyAmount(amount);
        if (request.CanOpenPopup)
            ParkingPermitUtils.OpenRewardCollectPopup(_contexts, new Dictionary<string, int> { [reward.Consumable] = reward.Amount }, 0);
        Tracking.Instance?.TrackCurrencyReceived(request.BattlePassId, reward.Amount, amount, reward.TrackingId(_contexts), CurrencyTrackingExtension.SoftCurrency);
    }
}
