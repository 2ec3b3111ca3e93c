using Kestrow.Features.Daily.QuestTracks.Model;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>
/// Replaces the completed quests without a countdown while a normal level completion shows; on a countdown's end
/// the completed ones are cleared first and the card refreshes.
/// </summary>
public abstract class QuestReplaceCompletedSystem(Contexts contexts, bool onCooldownEnd) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
        {
            if (!track.isQuestCompleted || track.hasQuestCooldown) continue;
            QuestReplacement.Replace(contexts, track, tracks, clearCompletedFirst: onCooldownEnd);
            if (onCooldownEnd) track.isQuestRefresh = true;
        }
    }
}
