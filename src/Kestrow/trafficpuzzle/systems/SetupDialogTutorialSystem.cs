using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The dialog step: the step's own dialog, made for it (not pooled); its button or the next car placed completes it.</summary>
public sealed class SetupDialogTutorialSystem(Contexts contexts) : SetupStepViewSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ShowDialog;
}
