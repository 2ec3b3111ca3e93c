using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>Once per run, from the level before the first part level while the event is not over, the car model is made.</summary>
public sealed class CarBuildingLoadCarVisualsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string Asset = "CarBuilding";

    private bool _loaded;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_loaded || !contexts.config.hasCarBuildingConfig) return;
        if (contexts.game.completedLevels.Value < contexts.config.carBuilding.CarBuildingStartingLevel - 1 || CarBuildingService.IsEventOverIn(contexts)) return;
        _loaded = true;
        if (ViewTemplates.IsShipped(Asset)) contexts.game.CreateEntity().AddAsset(Asset);
    }
}
