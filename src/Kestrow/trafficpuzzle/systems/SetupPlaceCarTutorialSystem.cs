using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Only the step's tile takes a car and no booster answers: every other tile and every booster is restricted
/// until the step's entity goes (also when the level is left in the middle of the step). The place-car view from its
/// pool shows the hint over the interface.
/// </summary>
public sealed class SetupPlaceCarTutorialSystem(Contexts contexts) : SetupTutorialStepSystem(contexts)
{
    protected override TutorialType Type => TutorialType.PlaceCar;

    protected override void Start(TrafficPuzzleMetaEntity step, TutorialStepData data)
    {
        var contexts = _contexts;
        step.CreateViewAndLink<Views.PlaceCarTutorialView>(Visuals.PlaceCarTutorialView, pooled: true, Views.TutorialHelper.GameUiRoot(contexts));
        foreach (var tile in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities())
            tile.isTrafficPuzzleRestricted = !tile.hasTrafficPuzzlePosition || tile.trafficPuzzlePosition.Value != data.Position;
        foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleRestricted = true;
        step.OnBeforeDestroyEntity += _ =>
        {
            foreach (var tile in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()) tile.isTrafficPuzzleRestricted = false;
            foreach (var booster in contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).GetEntities()) booster.isTrafficPuzzleRestricted = false;
        };
    }
}
