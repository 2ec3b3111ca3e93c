using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// The car with the part sets off: the part flies from it to the event's button and lands in storage; the first part
/// of an empty car restarts the period's clock.
/// </summary>
public sealed class CarBuildingReceivePartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingCarPart;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var car = entities[0];
        car.hasCarBuildingCarPart = false;
        var from = System.Numerics.Vector2.Zero;
        if (game.hasCamera && car.hasView && car.view.Value.gameObject is { } obj)
        {
            var point = game.camera.Value.WorldToScreenPoint(obj.Transform.Position);
            from = new System.Numerics.Vector2(point.X, point.Y);
        }
        Platform.Tweens.TweenManager.Default.DelayedCall(0.05f, () =>
        {
            game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.CarPart, from, 1);
        }, ignoreTimeScale: true);
        game.ReplaceCarBuildingLastPart(LevelService.CompletedLevels);
        if (CarBuildingService.Progress(contexts) == 0 && CarBuildingService.Storage(contexts) == 0)
            game.ReplaceCarBuildingEndTimeStamp(CarBuildingService.NowSeconds + contexts.config.carBuilding.CarBuildingDuration);
        game.ReplaceCarBuildingStorage(CarBuildingService.Storage(contexts) + 1);
    }
}
