/*
 * Raises the new-week flag on the GameState context when ReloadQuests is added to a weekly task
 * entity; the class's filter attribute keeps the daily entity from raising it.
 */
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>A new weekly set sets the new-week marker.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class NotSeenWeeklyTasksThisWeekSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ReloadQuests.Added());

    protected override void Execute(List<GameEntity> entities) => contexts.gameState.haveNotSeenWeeklyTasksThisWeek = true;
}
