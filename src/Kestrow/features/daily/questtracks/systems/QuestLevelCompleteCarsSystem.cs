/*
 * Shares the trigger, the skip filter and the list of completed cars among the counters that run
 * at level completion; a subclass turns the list into its Increment.
 */
using Kestrow.Features.Daily.QuestTracks.Model;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Counts on a level completion that was not skipped.</summary>
public abstract class QuestLevelCompleteCarsSystem(Contexts contexts, QuestType type) : QuestProgressSystem(contexts, type)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !QuestLevels.Skipped(Contexts);

    /// <summary>
    /// Read from the group on each access, so it shows the cars complete at that moment.
    /// </summary>
    protected GameEntity[] CompletedCars => Contexts.game.GetGroup(GameMatcher.CarComplete).GetEntities();
}
