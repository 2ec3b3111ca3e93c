/*
 * Opens the tutorial dialog when a ShowDialog step becomes the current one.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class SetupDialogTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ShowDialog;
}
