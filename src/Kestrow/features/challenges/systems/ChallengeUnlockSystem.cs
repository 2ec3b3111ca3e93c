/*
 * Handles unlock requests one entity at a time: check the state, take the fee, report to tracking,
 * then set the state to Unlocked. The state changes only after the payment succeeds.
 */
using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Buys the challenges flagged <c>ChallengeUnlock</c>: an open one whose fee the "GC" balance covers is paid and
/// unlocked; without enough coins nothing changes and nothing is sent.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeState))]
public sealed class ChallengeUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeUnlock);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Keeps a repeated request from charging twice, since a bought challenge is no longer
            // Available.
            if (entity.challengeState.Value != ChallengeState.Available) continue;
            var level = entity.hasChallengeLevel ? entity.challengeLevel.Value : 0;
            // An entity without a cost is unlocked free, even when there is no wallet.
            if (entity.hasChallengeCosts)
            {
                var wallet = BackendService.Instance.GetWallet();
                var cost = entity.challengeCosts.Value;
                // Skips only this entity: with 50 coins and fees of 80 and 30, the second is still
                // bought.
                if (wallet is null || !wallet.TryTakeCurrency(CurrencyService.GoldCurrencyId, cost)) continue;
                // The balance is read after the payment, so 20 is reported there.
                Tracking.Instance?.TrackCurrencySpend("unlock_challenge", cost, wallet.GetBalance(CurrencyService.GoldCurrencyId),
                    "challenge_" + level.ToString(CultureInfo.InvariantCulture), "SoftCurrency");
            }
            Tracking.Instance?.TrackChallengeLevelUnlock(level);
            entity.ReplaceChallengeState(ChallengeState.Unlocked);
        }
    }
}
