/*
 * Opens the tutorial dialog with fixed garage texts when an ExplainGarge step becomes current.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class SetupExplainGarageTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGarge;
}
