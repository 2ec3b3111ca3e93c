/*
 * Derives the badge flag from the storage count whenever storage or progress is set, or the
 * install time is set or removed. The collected entities are ignored, because the count is read
 * from the context.
 */
using Kestrow.Features.Events.CarBuilding.Model;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>The badge shows exactly while parts wait in storage.</summary>
public sealed class CarBuildingNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarBuildingStorage.Added(), GameMatcher.CarBuildingProgress.Added(), GameMatcher.CarBuildingInstallTime.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities) => contexts.game.isCarBuildingNotification = CarBuildingService.Storage(contexts) > 0;
}
