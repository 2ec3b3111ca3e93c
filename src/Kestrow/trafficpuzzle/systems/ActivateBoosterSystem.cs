/*
 * Toggles boosters on the meta context by moving the active flag between booster entities and
 * swapping the next car. The ordinary next car is parked in the pending slot while a booster is
 * armed and comes back when that booster is disarmed or exchanged.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Arms, switches or disarms a booster from the player's command; the armed booster's car becomes the next car.</summary>
public sealed class ActivateBoosterSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.TrafficPuzzleActivateBooster.Added());

    protected override bool Filter(InputEntity entity) => entity.hasTrafficPuzzleActivateBooster;

    protected override void Execute(List<InputEntity> commands)
    {
        // One command a frame: the booster buttons send one per tap.
        var type = commands[0].trafficPuzzleActivateBooster.Value;
        var meta = contexts.trafficPuzzleMeta;
        if (meta.trafficPuzzleBoosterActiveEntity is { } active)
        {
            // The parked car must return before the new booster is armed. Otherwise the save below
            // would park the old booster's car as if it were the ordinary one.
            active.isTrafficPuzzleBoosterActive = false;
            if (meta.hasTrafficPuzzlePendingNextCarType) meta.ReplaceTrafficPuzzleNextCarType(meta.trafficPuzzlePendingNextCarType.Value);
            // A second tap on the armed booster ends here, leaving it disarmed.
            if (active.trafficPuzzleBoosterType.Value == type) return;
        }
        if (meta.GetEntityWithTrafficPuzzleBoosterType(type) is not { } booster || !contexts.config.hasTrafficPuzzleConfig) return;
        booster.isTrafficPuzzleBoosterActive = true;
        if (meta.hasTrafficPuzzleNextCarType) meta.ReplaceTrafficPuzzlePendingNextCarType(meta.trafficPuzzleNextCarType.Value);
        meta.ReplaceTrafficPuzzleNextCarType(contexts.config.trafficPuzzle.GetBooster(type).CarType);
    }
}
