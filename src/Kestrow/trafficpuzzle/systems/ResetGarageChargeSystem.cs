/*
 * Puts the garage's charge back to 0 at level start; without a garage entity nothing happens.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class ResetGarageChargeSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level) => _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity?.ReplaceTrafficPuzzleGarageCharge(0);
}
