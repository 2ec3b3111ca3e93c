using Kestrow;
using Kestrow.Views;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A window may have to close first: a synthetic close lets the check run even when none ever opens.</summary>
public sealed class SetupWaitForUiSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.WaitForUi;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var signal = _contexts.game.CreateEntity();
        signal.AddModalCategory(ModalCategory.Popup);
        signal.RemoveModalCategory();
        signal.Destroy();
    }
}
