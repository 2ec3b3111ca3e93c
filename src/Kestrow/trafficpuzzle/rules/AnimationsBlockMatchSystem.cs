/*
 * Holds the match phase back through its blocker set while board entities carry animations.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class AnimationsBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimations, PhaseSet.Match(contexts.trafficPuzzleMeta));
