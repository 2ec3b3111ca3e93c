using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The garage step: its explanation panel, which completes the step when it is tapped away.</summary>
public sealed class SetupExplainGarageTutorialSystem(Contexts contexts) : SetupStepViewSystem(contexts)
{
    protected override TutorialType Type => TutorialType.ExplainGarge;
}
