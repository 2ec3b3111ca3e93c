/*
 * Grants a coin reward by collecting gold from the request's position, then reports the amount
 * together with the resulting balance.
 */
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Adds the coins at once, flies them from the slot to the wallet and reports them; no popup opens.</summary>
public sealed class CoinRewardGrantUseCase(Contexts contexts) : IGrantBattlePassRewardUseCase<CoinRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;

    public void Execute(CoinRewardConfiguration reward, GrantBattlePassRewardRequest request)
    {
        _contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, request.Position, reward.Amount);
        // Read after collecting, so that the report carries the balance following the grant;
        // without a wallet or balance the granted amount stands in.
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? reward.Amount;
        // Reporting is skipped when there is no Tracking instance; the coins are granted either
        // way.
        Tracking.Instance?.TrackCurrencyReceived(request.BattlePassId, reward.Amount, balance, reward.RewardName, CurrencyTrackingExtension.SoftCurrency);
    }
}
