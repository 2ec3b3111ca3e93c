using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>Restores and stores whether each track's quest is completed, under the quest index it has when saved.</summary>
public sealed class QuestCompletedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var track in QuestService.Tracks(contexts))
            track.isQuestCompleted = QuestKeys.Store?.GetInt(QuestKeys.CompletedKey(track.questData.CategoryIndex, track.questData.GoalIndex), 0) == 1;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestCompleted.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in entities)
            if (track.hasQuestData) QuestKeys.Store?.SetInt(QuestKeys.CompletedKey(track.questData.CategoryIndex, track.questData.GoalIndex), track.isQuestCompleted ? 1 : 0);
    }
}
