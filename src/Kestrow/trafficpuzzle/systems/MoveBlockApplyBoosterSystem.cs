/*
 * Feeds the apply-booster phase's blocker set from the move component on board entities.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MoveBlockApplyBoosterSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMove, PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));
