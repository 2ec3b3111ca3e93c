using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>
/// The period's end: read back at start; the first start with the event on starts the first period now and plans
/// its start and last-chance reminders. Written as decimal text on every change.
/// </summary>
public sealed class CarBuildingEndTimeStampUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "CarBuildingv2.EndTimeStamp";

    public void Initialize()
    {
        if (!CarBuildingService.IsEnabled(contexts)) return;
        var game = contexts.game;
        if (GamePreferences.Store.HasKey(Key))
        {
            game.ReplaceCarBuildingEndTimeStamp(DecimalText.Read(Key));
            return;
        }
        var end = CarBuildingService.NowSeconds + contexts.config.carBuilding.CarBuildingDuration;
        game.ReplaceCarBuildingEndTimeStamp(end);
        CarBuildingNotifications.ScheduleStartAndEnd(contexts, end);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingEndTimeStamp);

    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingEndTimeStamp;

    protected override void Execute(List<GameEntity> entities) => DecimalText.Write(Key, contexts.game.carBuildingEndTimeStamp.Value);
}
