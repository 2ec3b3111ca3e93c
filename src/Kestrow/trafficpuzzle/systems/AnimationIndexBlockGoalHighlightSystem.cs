using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationIndexBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex, PhaseSet.GoalHighlight(contexts.trafficPuzzleMeta));
