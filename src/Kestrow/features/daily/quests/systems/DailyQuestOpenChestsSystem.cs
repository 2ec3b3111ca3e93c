/*
 * Supplies the collected-key counter to DailyQuestCounterSystem, which remembers it between
 * batches and reports the keys spent.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Chest-game keys spent on chests.</summary>
public sealed class DailyQuestOpenChestsSystem(Contexts contexts) : DailyQuestCounterSystem(contexts, QuestType.OpenChests)
{
    protected override int? Current() => Contexts.game.hasChestGameCollectedKeys ? Contexts.game.chestGameCollectedKeys.Value : null;

    /// <summary>
    /// Reversed because spending lowers the counter: 5 to 2 gives 3, while collecting gives a
    /// negative that the base class clamps to 0.
    /// </summary>
    protected override int Amount(int previous, int current) => previous - current;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChestGameCollectedKeys);
}
