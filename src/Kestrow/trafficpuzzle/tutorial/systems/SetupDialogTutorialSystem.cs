/*
 * Opens the tutorial dialog when a ShowDialog step becomes current, with its DialogTemplate's
 * texts.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class SetupDialogTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ShowDialog;
}
