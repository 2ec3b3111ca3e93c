/*
 * Zeroes the amount earned in the level on every track when a normal level starts; QuestLevels.Add
 * raises it again during play.
 */
using Kestrow.Features.Daily.QuestTracks.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>At each normal level start the progress made in the level starts over.</summary>
public sealed class QuestEarnedAmountResetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in QuestService.Tracks(contexts))
        {
            var q = track.questData;
            // The running total is carried over: 3 earned and 12 in total become 0 and 12, so
            // QuestUserDataSystem writes nothing if 12 is already stored.
            track.ReplaceQuestData(q.CategoryIndex, q.GoalIndex, q.Description, q.Type, q.Icon, 0, q.CurrentAmount, q.GoalAmount, q.Reward);
        }
    }
}
