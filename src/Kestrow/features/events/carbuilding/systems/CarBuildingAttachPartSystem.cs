/*
 * Reacts when level bounds or a time-trial stage are added, lets CarBuildingService decide on a
 * new period and on the part, and flags one random entity with a car id as the carrier.
 */
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Features.Events.Model;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>When a normal level or a time-trial stage is built: a due new period starts, then one random car may get the part.</summary>
public sealed class CarBuildingAttachPartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.CarId);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelBounds.Added(), GameMatcher.CreateTimeTrialSubLevel.Added());

    protected override bool Filter(GameEntity entity) =>
        contexts.game.hasLevelBounds && contexts.game.hasLevelType && contexts.game.levelType.Value is "Normal" or "TimeTrial";

    protected override void Execute(List<GameEntity> entities)
    {
        // The reset comes first because it sets a new end and zeroes progress and storage, which
        // the checks below read; the level that starts a period can thus already carry a part.
        if (CarBuildingService.CanRepeat(contexts)) CarBuildingService.ResetEvent(contexts);
        if (!CarBuildingService.IsActiveIn(contexts) || !CarBuildingService.CanGetPart(contexts)) return;
        var cars = _cars.GetEntities();
        // An empty array has no index to draw.
        if (cars.Length == 0) return;
        var car = cars[EventsRandom.Stream.Int(cars.Length)];
        car.hasCarBuildingCarPart = true;
    }
}
