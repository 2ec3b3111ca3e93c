/*
 * Opens the tutorial dialog about booster data.Value when an ExplainBooster step becomes current.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class SetupExplainBoosterTutorialSystem(Contexts contexts) : SetupExplanationTutorialSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainBooster;
}
