/*
 * Holds back the booster phase for as long as any entity carries TrafficPuzzleMove.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MoveBlockApplyBoosterSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMove, PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));
