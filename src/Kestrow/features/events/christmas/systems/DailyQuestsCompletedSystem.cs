/*
 * Recomputes the completed flag from the task list when that list changes, so a re-roll can also
 * turn the flag off.
 */
using Kestrow;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace XMas.Systems;

/// <summary>The day is done exactly while every task of it is collected.</summary>
public sealed class DailyQuestsCompletedSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasDailyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // All is true for an empty array, so an empty set counts as completed, while a missing one
        // does not.
        game.isXMasDailyQuestsCompleted = game.hasXMasDailyQuests && game.xMasDailyQuests.Value.All(t => t.Collected);
    }
}
