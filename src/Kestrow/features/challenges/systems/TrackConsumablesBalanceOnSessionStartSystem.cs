/*
 * Reacts to GameReady being added in the app context by reading two balances through
 * ChallengeConsumablesHelper and passing each to its own tracking call.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Reports the extra-moves and extra-time balances once the game is ready, while consumables are on.</summary>
public sealed class TrackConsumablesBalanceOnSessionStartSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.GameReady.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        // The config's presence is tested before its value is read; if any condition fails, both
        // reports are skipped, and nothing here retries them.
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.MoveAndTimeConsumablesEnabled || Tracking.Instance is not { } tracking) return;
        tracking.TrackChallengeMovesCurrencyBalance(ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves));
        tracking.TrackChallengeTimeCurrencyBalance(ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime));
    }
}
