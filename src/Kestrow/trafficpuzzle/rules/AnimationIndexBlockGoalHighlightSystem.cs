/*
 * Holds the goal-highlight phase back through its blocker set while board entities carry an
 * animation index.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class AnimationIndexBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex, PhaseSet.GoalHighlight(contexts.trafficPuzzleMeta));
