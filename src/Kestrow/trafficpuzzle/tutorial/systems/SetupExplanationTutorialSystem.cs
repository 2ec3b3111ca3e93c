using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// The booster, garage and scripted explanation steps open the tutorial dialog; its button completes the step.
/// The goal step needs no system: the interface's banner follows it (<see cref="GoalExplanationTutorialView"/>).
/// </summary>
public abstract class SetupExplanationTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) => TutorialDialogPopup.Open(_contexts, step, data);
}
