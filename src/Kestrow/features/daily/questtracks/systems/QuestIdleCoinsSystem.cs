/*
 * Adds one step per batch of IdleCurrencyGain on IdleBuilding entities, whatever the amount
 * gained, and sends no report to the daily tasks.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class QuestIdleCoinsSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CollectCoinsFromIdleModeHouse)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCurrencyGain.Added());
}
