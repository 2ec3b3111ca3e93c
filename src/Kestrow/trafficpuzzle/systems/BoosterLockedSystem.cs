/*
 * Sets the locked flag of every booster entity at level start by comparing the level number with
 * the configured unlock level.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A booster is usable from the level whose one-based number is its <c>UnlockLevel</c>.</summary>
public sealed class BoosterLockedSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var config = _contexts.config.trafficPuzzle;
        // The stored level is zero-based: with UnlockLevel 5, level 3 gives 4 < 5 and locks, while
        // level 4 gives 5 and unlocks.
        foreach (var booster in _contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities())
            booster.isTrafficPuzzleLocked = level.Level + 1 < config.GetBooster(booster.trafficPuzzleBoosterType.Value).UnlockLevel;
    }
}
