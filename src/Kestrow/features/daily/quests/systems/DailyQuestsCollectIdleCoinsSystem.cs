/*
 * Passes the value of an idle currency collection on as progress for CollectCoinsFromIdleModeHouse
 * tasks.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Coins collected from the idle island.</summary>
public sealed class DailyQuestsCollectIdleCoinsSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCollectCurrency);

    protected override void Execute(List<GameEntity> entities)
    {
        // Only the first entity is counted; its component is checked again because it may be gone
        // by the time the system runs.
        if (entities[0].hasIdleCollectCurrency) DailyQuestService.ProgressType(QuestType.CollectCoinsFromIdleModeHouse, entities[0].idleCollectCurrency.Value);
    }
}
