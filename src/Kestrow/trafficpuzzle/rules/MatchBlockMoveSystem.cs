/*
 * Holds the move phase shut for as long as any entity carries TrafficPuzzleMatch.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MatchBlockMoveSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMatch, PhaseSet.Move(contexts.trafficPuzzleMeta));
