/*
 * Replaces completed quests whose cooldown is gone when a normal level completes, without raising
 * the refresh flag that QuestUpdateOnCompleteSystem sets.
 */
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

public sealed class QuestUpdateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        // The triggering entities only wake the system; the tracks are looked up afresh and
        // checked one by one.
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
            if (track.isQuestCompleted && !track.hasQuestCooldown) QuestReplacement.Replace(contexts, track, tracks, clearCompletedFirst: false);
    }
}
