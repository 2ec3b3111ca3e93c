/*
 * Turns rises of the ticket balance into task progress by comparing the balance with the one
 * remembered from the previous batch.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.UserData.Currency.Secondary;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Gumball tickets gained.</summary>
public sealed class DailyQuestGetGumballTicketsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private int _prevValue;

    private int Tickets => contexts.game.SecondaryCurrencyBalance(DailyRewardsScreens.TicketCurrency);

    /// <summary>
    /// Taking the balance at start-up as the baseline keeps tickets already owned from counting as
    /// gained.
    /// </summary>
    public void Initialize() => _prevValue = Tickets;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SecondaryCurrencyAmount);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == DailyRewardsScreens.TicketCurrency;

    protected override void Execute(List<GameEntity> entities)
    {
        var now = Tickets;
        // Spending gives 0 but still lowers the baseline: a balance going 5, 3, 4 over three
        // batches reports 0 and then 1.
        var gained = Math.Max(0, now - _prevValue);
        _prevValue = now;
        DailyQuestService.ProgressType(QuestType.GetGumballTickets, gained);
    }
}
