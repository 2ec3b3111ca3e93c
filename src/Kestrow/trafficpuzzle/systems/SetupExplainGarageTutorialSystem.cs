using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The garage step: its explanation panel from its pool, which completes the step when it is tapped away.</summary>
public sealed class SetupExplainGarageTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGarge;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) =>
        step.CreateViewAndLink<GarageExplanationTutorialView>(Visuals.ExplainGarageTutorialView, pooled: true, TutorialHelper.GameUiRoot(_contexts));
}
