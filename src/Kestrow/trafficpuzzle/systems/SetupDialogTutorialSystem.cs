using Kestrow;
using Platform.Logging;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The dialog step: the step's own dialog, made for it (not pooled); its button or the next car placed completes it.</summary>
public sealed class SetupDialogTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ShowDialog;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        if (data.DialogTemplate is not { } template)
        {
            // A dialog step of a broken tutorial: without a dialog it ends with the next car placed.
            EngineLog.Error($"The dialog step {step.trafficPuzzleTutorialStep.Step} of the tutorial has no dialog template; it ends with the next car placed.");
            return;
        }
        step.CreateViewAndLink<DialogTutorialView>(template, pooled: false, TutorialHelper.GameUiRoot(_contexts));
    }
}
