/*
 * Reports an IdleCollectCurrency amount toward the island coin tasks; the list must not be empty,
 * and with 5 and 7 in one run it reports 5.
 */
using Kestrow;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace XMas.Systems;

/// <summary>Island coins collected: the first collected amount.</summary>
public sealed class IdleEarnCoinSystem(Contexts contexts) : ProgressSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCollectCurrency);

    protected override void Execute(List<GameEntity> entities) => Progress(QuestType.CollectCoinsFromIdleModeHouse, entities[0].idleCollectCurrency.Value);
}
