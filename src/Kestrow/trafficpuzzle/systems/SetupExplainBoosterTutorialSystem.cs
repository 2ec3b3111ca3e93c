using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The booster step: its explanation panel from its pool, which completes the step when it is tapped away.</summary>
public sealed class SetupExplainBoosterTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainBooster;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) =>
        step.CreateViewAndLink<BoosterExplanationTutorialView>(Visuals.ExplainBoosterTutorialView, pooled: true, TutorialHelper.GameUiRoot(_contexts));
}
