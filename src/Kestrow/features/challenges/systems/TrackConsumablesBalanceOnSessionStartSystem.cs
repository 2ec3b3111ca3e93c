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
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.MoveAndTimeConsumablesEnabled || Tracking.Instance is not { } tracking) return;
        tracking.TrackChallengeMovesCurrencyBalance(ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraMoves));
        tracking.TrackChallengeTimeCurrencyBalance(ChallengeConsumablesHelper.Balance(contexts, ChallengeConsumablesHelper.ExtraTime));
    }
}

/// <summary>The balance events of the move and time consumables: "extra_move_balance" and "hourglass_balance".</summary>
public static class ConsumableBalanceTracking
{
    public static void TrackChallengeMovesCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackChallengeMovesCurrencyBalance : " + balance),
            t => t.LogFirebaseEvent(1, "extra_move_balance", "value", balance));

    public static void TrackChallengeTimeCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackChallengeTimeCurrencyBalance : " + balance),
            t => t.LogFirebaseEvent(1, "hourglass_balance", "value", balance));
}
