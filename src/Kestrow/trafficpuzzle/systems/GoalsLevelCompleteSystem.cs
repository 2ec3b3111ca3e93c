using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// The level is complete when the board is idle and every goal of the built level is done. Before the first
/// level is built and while a new one waits for its goals there is nothing to win: the flag is the main game's
/// too, and setting it then would end the main track's level under the mode.
/// </summary>
public sealed class GoalsLevelCompleteSystem(Contexts contexts) : DefaultReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalRemaining.Added(), TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzlePlaceCarBlockers || meta.trafficPuzzlePlaceCarBlockers.Value.Count > 0) return;
        if (!meta.hasTrafficPuzzleLevel || !Goals.Exist(contexts) || !Goals.AllDone(contexts)) return;
        // Goals reached by the last placement win over running out of cars in the same frame.
        contexts.game.isLevelFailed = false;
        contexts.game.isLevelComplete = true;
    }
}
