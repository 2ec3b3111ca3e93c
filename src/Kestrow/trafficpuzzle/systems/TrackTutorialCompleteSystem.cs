/*
 * Reports the tutorial as complete when a level is won while the mode's current level index is 1.
 * Winning wakes the system through the game context, but the index comes from the meta context.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Winning the mode's second level (zero-based 1) completes its tutorial for analytics.</summary>
public sealed class TrackTutorialCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        // Without a mode level in the meta context, the win is ignored.
        if (meta.hasTrafficPuzzleLevel && meta.trafficPuzzleLevel.Level == 1) Kestrow.Services.Analytics.Tracking.Instance?.TrackTrafficPuzzleTutorialComplete();
    }
}
