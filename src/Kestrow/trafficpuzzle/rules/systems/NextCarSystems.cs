using Kestrow;
using Kestrow.App.Randomness;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The random choices of the rules.</summary>
public static class GameService
{
    /// <summary>
    /// The colour of a car drawn uniformly from the colour cars on the board (not matched, not leaving), so common
    /// colours come more often; <paramref name="exclusion"/>'s value (or <see cref="CarType.Red"/>) when there is none.
    /// </summary>
    public static CarType GetRandomExistingWeightedCarType(Contexts contexts, CarType? exclusion = null)
    {
        var candidates = new List<CarType>();
        foreach (var car in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities())
        {
            if (car.isTrafficPuzzleMatch || car.isTrafficPuzzleCollectableCar) continue;
            var type = car.trafficPuzzleCarType.Value;
            if (!type.IsMatchableCarType() || type == exclusion) continue;
            candidates.Add(type);
        }
        if (candidates.Count == 0) return exclusion ?? CarType.Red;
        return RandomService.Game.Element(candidates);
    }
}

/// <summary>Chooses the next car when nothing is offered: a forced type if one waits, else a weighted random colour.</summary>
public abstract class NextCarTypeSystemBase<TEntity>(Contexts contexts, IContext<TEntity> context) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    protected readonly Contexts _contexts = contexts;

    protected override void Execute(List<TEntity> entities)
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.hasTrafficPuzzleNextCarType) return;
        CarType choice;
        if (meta.hasTrafficPuzzleEnforcedNextCarType)
        {
            choice = meta.trafficPuzzleEnforcedNextCarType.Value;
            meta.RemoveTrafficPuzzleEnforcedNextCarType();
        }
        else
        {
            choice = GameService.GetRandomExistingWeightedCarType(_contexts);
        }
        if (meta.isTrafficPuzzleBoosterActive) meta.ReplaceTrafficPuzzlePendingNextCarType(choice);
        else meta.ReplaceTrafficPuzzleNextCarType(choice);
    }
}

public sealed class NextCarTypeAfterPlaceCarBlockersSystem(Contexts contexts)
    : NextCarTypeSystemBase<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        base.Filter(entity) && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;
}

/// <summary>A forced next car never carries over into a new level.</summary>
public sealed class CleanNextEnforcedCarTypeSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleLevel.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (contexts.trafficPuzzleMeta.hasTrafficPuzzleEnforcedNextCarType) contexts.trafficPuzzleMeta.RemoveTrafficPuzzleEnforcedNextCarType();
    }
}

/// <summary>
/// The level fails when the board has settled with no cars left to place, unless the goals are reached: a level
/// won by its last placement is complete, not failed.
/// </summary>
public sealed class NoRemainingCarsLevelFailSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        base.Filter(entity) && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleRemainingCars || meta.trafficPuzzleRemainingCars.Value >= 1) return;
        if (Goals.AllDone(contexts)) return;
        contexts.game.isLevelFailed = true;
    }
}

public sealed class NextCarFeature : Feature
{
    public NextCarFeature(Contexts contexts)
    {
        Add(new CleanNextEnforcedCarTypeSystem(contexts));
        Add(new NoRemainingCarsLevelFailSystem(contexts));
        Add(new NextCarTypeAfterPlaceCarBlockersSystem(contexts));
    }
}
