/*
 * Passes the move phase's blocked state on: while its set holds anything, boosters wait too.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MoveBlockersBlockApplyBoosterSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers, PhaseSet.Move(contexts.trafficPuzzleMeta), PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));
