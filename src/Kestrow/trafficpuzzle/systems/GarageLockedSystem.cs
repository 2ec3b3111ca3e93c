/*
 * Locks or opens the garage at each level start.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The garage opens from the level whose one-based number is <c>GarageUnlockLevel</c>.</summary>
public sealed class GarageLockedSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (_contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        // Without a config the unlock level is 0, which leaves the garage open.
        var unlockLevel = _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.GarageUnlockLevel : 0;
        // Level is zero-based: with unlock level 5, level 3 stays locked and level 4 opens.
        garage.isTrafficPuzzleLocked = level.Level + 1 < unlockLevel;
    }
}
