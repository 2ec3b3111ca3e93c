using Kestrow.Features.Passes.ParkingPermit.Model;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The end of the last chance as UTC ticks (its [Persisted]); a missing or unreadable one is the Unix epoch, which
/// opens no last chance.
/// </summary>
public sealed partial class ParkingPermitBattlePassLastChanceEndDateTimeUserDataSystem
{
    public override void Initialize()
    {
        base.Initialize();
        if (!contexts.game.hasParkingPermitBattlePassLastChanceEndDateTime) contexts.game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(DateTime.UnixEpoch);
    }

    // The start-up's own epoch placeholder is not written: only a real last chance is stored.
    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity)
        && (contexts.game.parkingPermitBattlePassLastChanceEndDateTime.Value != DateTime.UnixEpoch || ParkingPermitKeys.Store?.HasKey(Key) == true);
}
