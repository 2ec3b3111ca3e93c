/*
 * Holds back helipad completion for as long as any entity still carries TrafficPuzzleMove.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MoveBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMove, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));
