using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Boosters a tutorial made free are paid for again from the next level on.</summary>
public sealed class CleanInfiniteBoostersOnStartLevelSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    private readonly List<TrafficPuzzleMetaEntity> _buffer = new();

    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var group = _contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.AllOf(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType, TrafficPuzzleMetaMatcher.TrafficPuzzleInfiniteAmount));
        foreach (var booster in group.GetEntities(_buffer)) booster.isTrafficPuzzleInfiniteAmount = false;
    }
}
