using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The goal step: the interface's goal banner takes it and completes it once it has slid out.</summary>
public sealed class SetupExplainGoalTutorialSystem(Contexts contexts) : SetupStepViewSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGoal;
}
