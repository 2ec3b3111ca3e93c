using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The booster is free on this level; the step is done at once.</summary>
public sealed class SetupGiveInfiniteBoostersTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.GiveInfiniteBoosters;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType((BoosterType)data.Value) is { } booster) booster.isTrafficPuzzleInfiniteAmount = true;
        step.isTrafficPuzzleTutorialStepComplete = true;
    }
}
