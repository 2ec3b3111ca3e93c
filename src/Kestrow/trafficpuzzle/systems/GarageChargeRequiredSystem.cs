/*
 * Copies the meter capacity from the level data to the garage at level start; without a garage
 * nothing happens.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The garage's capacity follows the level.</summary>
public sealed class GarageChargeRequiredSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) =>
        _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity?.ReplaceTrafficPuzzleGarageChargeRequired(level.Data.GarageMeterCapacity);
}
