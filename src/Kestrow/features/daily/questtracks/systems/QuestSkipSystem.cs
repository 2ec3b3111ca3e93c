/*
 * Gives each skipped track its next quest in a normal level: QuestService picks and stores it,
 * then Assign writes it to the track.
 */
using Kestrow.Features.Daily.QuestTracks.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

public sealed class QuestSkipSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestSkipped.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
        {
            if (!track.isQuestSkipped) continue;
            // Each track is assigned before the next one picks, so a later pick sees the kind an
            // earlier track has just taken.
            var (record, index) = QuestService.GetNextQuest(contexts, track, track.questData.CategoryIndex, track.questData.GoalIndex, tracks);
            track.isQuestCompleted = false;
            // Clearing the flag lets the next skip trigger the system again.
            track.isQuestSkipped = false;
            QuestService.Assign(contexts, track, record, index);
        }
    }
}
