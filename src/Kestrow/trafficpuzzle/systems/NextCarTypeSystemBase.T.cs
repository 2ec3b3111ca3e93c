/*
 * Subclasses supply the trigger that decides when to choose; Execute then makes at most one
 * choice, however many entities were collected.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Chooses the next car when nothing is offered: a forced type if one waits, else a weighted random colour.</summary>
public abstract class NextCarTypeSystemBase<TEntity>(Contexts contexts, IContext<TEntity> context) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    protected readonly Contexts _contexts = contexts;

    protected override void Execute(List<TEntity> entities)
    {
        var meta = _contexts.trafficPuzzleMeta;
        // An offer stands until it is removed, as PlaceCarSystem does after a placement, so
        // further triggers do not reroll it.
        if (meta.hasTrafficPuzzleNextCarType) return;
        CarType choice;
        if (meta.hasTrafficPuzzleEnforcedNextCarType)
        {
            choice = meta.trafficPuzzleEnforcedNextCarType.Value;
            // A forced type is used up by one choice.
            meta.RemoveTrafficPuzzleEnforcedNextCarType();
        }
        else
        {
            choice = GameService.GetRandomExistingWeightedCarType(_contexts);
        }
        // While a booster is active the choice is stored as pending instead of being offered.
        if (meta.isTrafficPuzzleBoosterActive) meta.ReplaceTrafficPuzzlePendingNextCarType(choice);
        else meta.ReplaceTrafficPuzzleNextCarType(choice);
    }
}
