/*
 * Recomputes the balancing group index from the configured groups and the completed-level count
 * each time that count triggers, and stores it in the game state for others to read.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Keeps the index of the player's balancing group as the completed-level count changes.</summary>
public sealed class DailyQuestBalancingCurrentGroupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        // Without configured groups an empty list goes to CurrentGroup, so the index is still
        // written.
        var groups = contexts.gameState.hasDailyQuestBalancingGroups ? contexts.gameState.dailyQuestBalancingGroups.Value : [];
        contexts.gameState.ReplaceDailyQuestBalancingCurrentGroup(DailyQuestsBalancing.CurrentGroup(groups, contexts.game.completedLevels.Value));
    }
}
