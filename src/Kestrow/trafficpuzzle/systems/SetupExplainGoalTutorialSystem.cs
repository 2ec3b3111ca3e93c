using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The goal step: the goal banner from its pool, which completes the step once it has slid out.</summary>
public sealed class SetupExplainGoalTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGoal;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) =>
        step.CreateViewAndLink<GoalExplanationTutorialView>(Visuals.ExplainGoalTutorialView, pooled: true, TutorialHelper.GameUiRoot(_contexts));
}
