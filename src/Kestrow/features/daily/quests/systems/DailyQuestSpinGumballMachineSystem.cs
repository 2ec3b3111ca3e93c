/*
 * Supplies the spin index to DailyQuestCounterSystem, which reports each rise as that many spins.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Gumball machine spins.</summary>
public sealed class DailyQuestSpinGumballMachineSystem(Contexts contexts) : DailyQuestCounterSystem(contexts, QuestType.SpinGumballMachine)
{
    /// <summary>
    /// While there is no index, null makes the base class skip the batch and keep its remembered
    /// value.
    /// </summary>
    protected override int? Current() => Contexts.game.hasSpinIndex ? Contexts.game.spinIndex.Value : null;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpinIndex);
}
