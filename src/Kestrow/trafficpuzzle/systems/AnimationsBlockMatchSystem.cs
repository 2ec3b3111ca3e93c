using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationsBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimations, PhaseSet.Match(contexts.trafficPuzzleMeta));
