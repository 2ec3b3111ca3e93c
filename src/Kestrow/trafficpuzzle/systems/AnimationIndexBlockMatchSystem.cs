/*
 * Holds the match phase back until no entity on the board has an animation index.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationIndexBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex, PhaseSet.Match(contexts.trafficPuzzleMeta));
