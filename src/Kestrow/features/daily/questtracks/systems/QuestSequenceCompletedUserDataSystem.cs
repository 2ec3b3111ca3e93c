using Kestrow.Features.Daily.QuestTracks.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Restores and stores whether each track has played its collection once.</summary>
public sealed class QuestSequenceCompletedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var track in QuestService.Tracks(contexts))
            track.isQuestSequenceCompleted = QuestKeys.Store?.GetInt(QuestKeys.SequenceCompletedKey(0, track.questData.CategoryIndex), 0) == 1;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestSequenceCompleted.Added());

    protected override bool Filter(GameEntity entity) => entity.hasQuestData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in entities) QuestKeys.Store?.SetInt(QuestKeys.SequenceCompletedKey(0, track.questData.CategoryIndex), 1);
    }
}
