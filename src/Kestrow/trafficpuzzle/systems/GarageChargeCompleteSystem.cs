using Kestrow;
using Kestrow.App.Randomness;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// When placing opens with the garage full, a booster is drawn among the unlocked ones by weight, the charge drops
/// to 0 and the next car is forced to the booster's car. With no unlocked booster the garage yields nothing and
/// keeps its charge.
/// </summary>
public sealed class GarageChargeCompleteSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeCompleteBlockers,
    PhaseSet.GarageChargeComplete(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGarageChargeCompleteBlockers(new HashSet<object>()))
{
    private readonly IGroup<TrafficPuzzleMetaEntity> _boosters = contexts.trafficPuzzleMeta.GetGroup(TrafficPuzzleMetaMatcher
        .AllOf(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType).NoneOf(TrafficPuzzleMetaMatcher.TrafficPuzzleLocked));

    protected override void Run()
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.trafficPuzzleGarageEntity is not { } garage) return;
        if (garage.trafficPuzzleGarageCharge.Value < garage.trafficPuzzleGarageChargeRequired.Value) return;
        if (!_contexts.config.hasTrafficPuzzleConfig) return;
        var config = _contexts.config.trafficPuzzle;
        var configs = _boosters.GetEntities().Select(b => config.GetBooster(b.trafficPuzzleBoosterType.Value)).ToList();
        if (configs.GetWeightedRandom(c => c.ProbabilityToGet, RandomService.Game) is not { } drawn) return;
        garage.ReplaceTrafficPuzzleGarageCharge(0);
        garage.ReplaceTrafficPuzzleGarageChargeComplete(drawn.Type);
        meta.ReplaceTrafficPuzzleEnforcedNextCarType(drawn.CarType);
    }
}
