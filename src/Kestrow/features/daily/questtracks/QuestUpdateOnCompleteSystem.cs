using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>A countdown that ends while a normal level completion shows replaces its quest at once, with the card's refresh.</summary>
public sealed class QuestUpdateOnCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestCooldown.Removed());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
        {
            if (!track.isQuestCompleted || track.hasQuestCooldown) continue;
            QuestReplacement.Replace(contexts, track, tracks, clearCompletedFirst: true);
            track.isQuestRefresh = true;
        }
    }
}
