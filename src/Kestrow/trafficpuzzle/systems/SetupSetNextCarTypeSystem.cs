using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The next car offered is the step's type (late, after the rules chose for this frame).</summary>
public sealed class SetupSetNextCarTypeSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.SetNextCarType;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data) => _contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleEnforcedNextCarType((CarType)data.Value);
}
