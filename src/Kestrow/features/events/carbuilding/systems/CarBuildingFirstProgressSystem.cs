/*
 * Watches the storage count and raises the flag that CarBuildingFirstProgressPopupSystem tests at
 * a level start; that system opens the popup and marks it seen.
 */
using Kestrow.Features.Events.CarBuilding.Model;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>The period's first part arrived: its popup is due at the next level start.</summary>
public sealed class CarBuildingFirstProgressSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingStorage);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // Progress 0 with storage 1 means a single part so far; a second stored part or an
        // installed one fails the test.
        if (CarBuildingService.IsActiveIn(contexts) && CarBuildingService.Progress(contexts) == 0 && CarBuildingService.Storage(contexts) == 1 && !game.isCarBuildingFirstPopupSeen)
            game.isCarBuildingFirstPopupEvent = true;
    }
}
