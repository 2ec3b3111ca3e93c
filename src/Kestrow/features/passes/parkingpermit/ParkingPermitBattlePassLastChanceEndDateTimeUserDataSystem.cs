using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>The end of the last chance as UTC ticks; a missing or unreadable one is the Unix epoch, which opens no last chance.</summary>
public sealed class ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var ticks = ParkingPermitKeys.ReadLong(ParkingPermitKeys.LastChanceEndDateTime);
        var value = ticks is { } t && t >= DateTime.MinValue.Ticks && t <= DateTime.MaxValue.Ticks ? new DateTime(t, DateTimeKind.Utc) : DateTime.UnixEpoch;
        contexts.game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(value);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassLastChanceEndDateTime);

    protected override bool Filter(GameEntity entity) => entity.hasParkingPermitBattlePassLastChanceEndDateTime;

    protected override void Execute(List<GameEntity> entities)
    {
        // The start-up's own epoch placeholder is not written: only a real last chance is stored.
        var value = contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (value != DateTime.UnixEpoch || ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.LastChanceEndDateTime) == true)
            ParkingPermitKeys.WriteLong(ParkingPermitKeys.LastChanceEndDateTime, value.Ticks);
    }
}
