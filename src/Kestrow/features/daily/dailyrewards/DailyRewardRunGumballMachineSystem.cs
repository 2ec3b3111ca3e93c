using Kestrow.Views.Ui;
using Varnix;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>After a ticket day was granted, spins the gumball machine once on the skin screen when the tickets have flown.</summary>
[FilterHas(nameof(GameMatcher.DailyRewardCollected))]
public sealed class DailyRewardRunGumballMachineSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardAwarded);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities)
        {
            // A day outside the calendar (an id the configuration no longer has) grants no tickets.
            if (!day.hasDailyRewardId || DailyRewardsService.RewardOfDay(contexts, day.dailyRewardId.Value) is not TicketReward) continue;
            var currency = contexts.config.hasCurrencyConfig ? contexts.config.currency : null;
            var delay = currency is null ? 0f : currency.FlyingMoneyDuration - currency.FlyingMoneyDelay;
            UiTweens.Manager.DelayedCall(Math.Max(0f, delay), () =>
            {
                if (DailyRewardsScreens.OpenSkinScreen(contexts) is { } screen) screen.isGumballMachineSpinAutomatically = true;
            }, ignoreTimeScale: true);
            return;
        }
    }
}
